using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Spinbrawl.Engine.Raylib;

/// <summary>One descriptor pointed at a temporary file, with a copy of where it pointed before.</summary>
internal sealed class HeldDescriptor
{
    private readonly int _descriptor;
    private readonly int _saved;
    private readonly FileStream _file;

    private HeldDescriptor(int descriptor, int saved, FileStream file)
    {
        _descriptor = descriptor;
        _saved = saved;
        _file = file;
    }

    /// <summary>Points <paramref name="descriptor"/> at a new temporary file; null when that cannot be done (the stream is left as it was).</summary>
    public static HeldDescriptor? Redirect(int descriptor)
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

        return new HeldDescriptor(descriptor, saved, file);
    }

    /// <summary>Points the descriptor back where it was; what was written to it meanwhile.</summary>
    public byte[] Restore()
    {
        // dup2 may be interrupted; give up the saved copy only once the descriptor points back at it, so a
        // failure leaves the real stdout or stderr reachable rather than lost with the temporary file.
        int restored = -1;
        for (int attempt = 0; attempt < 5 && restored < 0; attempt++)
        {
            restored = dup2(_saved, _descriptor);
        }

        if (restored >= 0)
        {
            _ = close(_saved);
        }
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

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int fd, int target);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
