using System.Diagnostics;

namespace Spinbrawl.Window.Tests;

/// <summary>
/// The built game run as a process of its own, as a player starts it: with some environment variables set
/// or removed, killed (with its children) when it outlives its time. What it printed and how it ended.
/// </summary>
public sealed class GameProcess
{
    /// <summary>Variables that would steer the game and are cleared unless a test sets them.</summary>
    private static readonly string[] GameVariables = { "SPINBRAWL_SCENE", "SPINBRAWL_SCREENSHOT", "SPINBRAWL_SCREENSHOT_FRAME" };

    private GameProcess(int exitCode, string output, string error)
    {
        ExitCode = exitCode;
        Output = output;
        Error = error;
    }

    public int ExitCode { get; }

    public string Output { get; }

    public string Error { get; }

    /// <summary>Every line printed, standard output then standard error.</summary>
    public IReadOnlyList<string> Lines => (Output + Error).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}--- stderr\n{Error}";

    /// <summary>
    /// Runs the game with <paramref name="variables"/> (a null value removes the variable) until it ends, at
    /// most <paramref name="timeout"/>; <paramref name="onErrorLine"/> gets each line of standard error as it arrives
    /// (for a test that acts while the game runs).
    /// </summary>
    public static GameProcess Run(IReadOnlyDictionary<string, string?> variables, TimeSpan timeout, Action<string>? onErrorLine = null)
    {
        var start = new ProcessStartInfo(Executable())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Directory.CreateTempSubdirectory("spinbrawl-process-").FullName,
        };
        foreach (string name in GameVariables)
        {
            start.Environment.Remove(name);
        }

        foreach ((string name, string? value) in variables)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = new Process { StartInfo = start };
        var output = new System.Text.StringBuilder();
        var error = new System.Text.StringBuilder();
        Exception? lineFault = null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (output)
                {
                    output.Append(e.Data).Append('\n');
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            lock (error)
            {
                error.Append(e.Data).Append('\n');
            }

            try
            {
                onErrorLine?.Invoke(e.Data);
            }
            catch (Exception fault)
            {
                // Thrown on the reader's thread it would end the test host: reported once the game has ended.
                lineFault ??= fault;
            }
        };
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                Assert.Fail($"The game still ran after {timeout.TotalSeconds:0} s and was stopped.\n--- stdout\n{output}--- stderr\n{error}");
            }

            process.WaitForExit(); // the last lines of both streams
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }

            TryDelete(start.WorkingDirectory);
        }

        var game = new GameProcess(process.ExitCode, output.ToString(), error.ToString());
        if (lineFault is not null)
        {
            Assert.Fail($"Acting on a line of the game's output threw {lineFault.GetType().Name}: {lineFault.Message}\n{game}");
        }

        return game;
    }

    /// <summary>The game's executable, built beside the tests.</summary>
    private static string Executable()
    {
        string path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Spinbrawl.exe" : "Spinbrawl");
        Assert.True(File.Exists(path), $"The game is not built at {path}.");
        return path;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
