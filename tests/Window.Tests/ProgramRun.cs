/*
 * Runs the program once to its end in a separate dotnet process and returns its exit code and both
 * output streams as one record. Start optionally brings up a virtual display, points the child at
 * it, then waits with a time limit; a run that exceeds it throws instead of returning a result.
 */
using System.Diagnostics;

namespace Window.Tests;

/// <summary>Runs the built program (Farsight.dll beside the tests) as a child process and collects what it printed.</summary>
internal sealed record ProgramRun(int ExitCode, string StandardOutput, string StandardError)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Farsight.dll");

    /// <summary>Runs the program with <paramref name="args"/>, under a fresh virtual display when <paramref name="virtualDisplay"/>.</summary>
    public static ProgramRun Start(IEnumerable<string> args, bool virtualDisplay, Action<IDictionary<string, string?>>? environment = null)
    {
        // Declared before the process, so it is disposed after it; null when no display is wanted,
        // which using accepts.
        using var display = virtualDisplay ? XvfbDisplay.Start(1280, 720) : null;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is not null) info.Environment["DISPLAY"] = display.Name;
        // Runs after DISPLAY is set, so the caller can override or remove it.
        environment?.Invoke(info.Environment);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start the program.");
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {Timeout.TotalSeconds} s.");
        }
        return new ProgramRun(process.ExitCode, stdout.Result, stderr.Result);
    }

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{StandardOutput}\n--- stderr\n{StandardError}";
}
