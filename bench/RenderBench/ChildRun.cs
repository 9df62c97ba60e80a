using System.Diagnostics;
using System.Globalization;

namespace RenderBench;

/// <summary>One measured run in a process of its own: its result line's numbers, and the other lines it printed.</summary>
internal sealed record ChildRun(double[]? Result, int ExitCode, IReadOnlyList<string> Lines)
{
    public static ChildRun Start(string path, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--child");
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        string? result = null;
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(MissionRun.ResultPrefix, StringComparison.Ordinal)) result = line[MissionRun.ResultPrefix.Length..];
            else lines.Add(line);
        child.WaitForExit();
        var values = result?.Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        return new ChildRun(values, child.ExitCode, lines);
    }

    /// <summary>What follows <paramref name="prefix"/> on the first line that starts with it.</summary>
    public string? Text(string prefix) =>
        Lines.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal)) is { } line ? line[prefix.Length..] : null;

    /// <summary>The number after <paramref name="prefix"/> on the first line that starts with it.</summary>
    public int? Count(string prefix) => Text(prefix) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;
}
