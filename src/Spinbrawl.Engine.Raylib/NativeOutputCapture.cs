using System.Runtime.InteropServices;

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

    private readonly HeldDescriptor? _output;
    private readonly HeldDescriptor? _error;

    private NativeOutputCapture(HeldDescriptor? output, HeldDescriptor? error)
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
            return new NativeOutputCapture(HeldDescriptor.Redirect(StandardOutput), HeldDescriptor.Redirect(StandardError));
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

        if (output.Length > 0)
        {
            using Stream stream = Console.OpenStandardOutput();
            stream.Write(output);
        }

        if (error.Length > 0)
        {
            using Stream stream = Console.OpenStandardError();
            stream.Write(error);
        }
    }

    [DllImport("libc")]
    private static extern int fflush(IntPtr stream);
}
