using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Spinbrawl.Engine.Raylib;

/// <summary>
/// Holds back what native code writes to the process's standard output and standard error while a call
/// runs (Linux only; elsewhere it holds nothing back). Both descriptors are pointed at files of their own
/// and put back by <see cref="Release"/> or <see cref="Discard"/>; the first writes what was held back to
/// where it was going, the second drops it. Console writes from managed code are not held back: the console
/// keeps copies of the descriptors of its own, made (by <see cref="Start"/>, at the latest) before the switch.
/// </summary>
internal sealed class NativeOutputCapture
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;

    private readonly Held? _output;
    private readonly Held? _error;

    private NativeOutputCapture(Held? output, Held? error)
    {
        _output = output;
        _error = error;
    }

    /// <summary>Starts holding back both streams.</summary>
    public static NativeOutputCapture Start()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new NativeOutputCapture(null, null);
        }

        try
        {
            Console.Out.Flush();
            Console.Error.Flush();
            _ = fflush(IntPtr.Zero);
            return new NativeOutputCapture(Held.Redirect(StandardOutput), Held.Redirect(StandardError));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new NativeOutputCapture(null, null);
        }
    }

    /// <summary>Puts the streams back and writes what was held back to them.</summary>
    public void Release() => End(keep: true);

    /// <summary>Puts the streams back and drops what was held back.</summary>
    public void Discard() => End(keep: false);

    private void End(bool keep)
    {
        if (_output is null && _error is null)
        {
            return;
        }

        _ = fflush(IntPtr.Zero);
        byte[] output = _output?.Restore() ?? Array.Empty<byte>();
        byte[] error = _error?.Restore() ?? Array.Empty<byte>();
        if (!keep)
        {
            return;
        }

        WriteAll(Console.OpenStandardOutput(), output);
        WriteAll(Console.OpenStandardError(), error);
    }

    private static void WriteAll(Stream stream, byte[] bytes)
    {
        if (bytes.Length > 0)
        {
            stream.Write(bytes);
            stream.Flush();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int fd, int target);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libc")]
    private static extern int fflush(IntPtr stream);

    /// <summary>One descriptor pointed at a temporary file, with a copy of where it pointed before.</summary>
    private sealed class Held
    {
        private readonly int _descriptor;
        private readonly int _saved;
        private readonly FileStream _file;

        private Held(int descriptor, int saved, FileStream file)
        {
            _descriptor = descriptor;
            _saved = saved;
            _file = file;
        }

        /// <summary>Points <paramref name="descriptor"/> at a new temporary file; null when that cannot be done (the stream is left as it was).</summary>
        public static Held? Redirect(int descriptor)
        {
            int saved = dup(descriptor);
            if (saved < 0)
            {
                return null;
            }

            FileStream file;
            try
            {
                file = new FileStream(Path.GetTempFileName(), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1, FileOptions.DeleteOnClose);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _ = close(saved);
                return null;
            }

            SafeFileHandle handle = file.SafeFileHandle;
            if (dup2((int)handle.DangerousGetHandle(), descriptor) < 0)
            {
                _ = close(saved);
                file.Dispose();
                return null;
            }

            return new Held(descriptor, saved, file);
        }

        /// <summary>Points the descriptor back where it was; what was written to it meanwhile.</summary>
        public byte[] Restore()
        {
            _ = dup2(_saved, _descriptor);
            _ = close(_saved);
            using (_file)
            {
                long length = RandomAccess.GetLength(_file.SafeFileHandle);
                byte[] bytes = new byte[length];
                int read = 0;
                while (read < bytes.Length)
                {
                    int n = RandomAccess.Read(_file.SafeFileHandle, bytes.AsSpan(read), read);
                    if (n <= 0)
                    {
                        break;
                    }

                    read += n;
                }

                return read == bytes.Length ? bytes : bytes[..read];
            }
        }
    }
}
