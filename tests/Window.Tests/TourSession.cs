using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Window.Tests;

/// <summary>
/// The real program under its own virtual display, played with xdotool the way a person plays:
/// clicks and key presses held for 80 ms, wheel notches, relative mouse moves. Positions are given
/// in the 1920×1080 reference of the screens and scaled to the window. What the program prints is
/// collected as it comes, so the tour waits for the game instead of for fixed times.
/// </summary>
internal sealed class TourSession : IDisposable
{
    public const int Width = 1280, Height = 720;
    private const int HoldMilliseconds = 80;
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly XvfbDisplay display;

    private TourSession(Process process, XvfbDisplay display)
    {
        this.process = process;
        this.display = display;
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Everything the program printed so far.</summary>
    public IReadOnlyList<string> Output => lines.ToArray();

    public bool HasExited => process.HasExited;

    /// <summary>Starts the program in a <see cref="Width"/>×<see cref="Height"/> window on a fresh virtual display, without the test ads (they come at their own moments).</summary>
    public static TourSession Start(string dataFolder)
    {
        var display = XvfbDisplay.Start(Width, Height);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { ProgramRun.ProgramPath, "--data-dir", dataFolder, "--no-ads" }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start the program.");
        return new TourSession(process, display);
    }

    /// <summary>Waits until the program has printed a line containing <paramref name="text"/> (counting from the <paramref name="occurrence"/>th).</summary>
    public void WaitFor(string text, int occurrence = 1, TimeSpan? timeout = null)
    {
        var until = DateTime.UtcNow + (timeout ?? StepTimeout);
        while (DateTime.UtcNow < until)
        {
            if (lines.Count(l => l.Contains(text, StringComparison.Ordinal)) >= occurrence) return;
            if (process.HasExited) break;
            Thread.Sleep(50);
        }
        Assert.Fail($"The program never printed '{text}' ({occurrence}×). It printed:\n{string.Join('\n', Output.Where(l => !l.Contains("FONT:")))}");
    }

    public bool Printed(string text) => lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public static void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>Moves to a point of the 1920×1080 reference and clicks the left button, held.</summary>
    public void Click(float referenceX, float referenceY)
    {
        Xdo("mousemove", Scale(referenceX, Width / 1920f), Scale(referenceY, Height / 1080f));
        Pause(0.1);
        Button(1);
    }

    /// <summary>Presses a mouse button where the pointer is, held.</summary>
    public void Button(int button)
    {
        Xdo("mousedown", button.ToString());
        Thread.Sleep(HoldMilliseconds);
        Xdo("mouseup", button.ToString());
        Pause(0.25);
    }

    public void Key(string key)
    {
        Xdo("keydown", key);
        Thread.Sleep(HoldMilliseconds);
        Xdo("keyup", key);
        Pause(0.25);
    }

    public void Type(string text) => Xdo("type", "--delay", "90", text);

    /// <summary>Turns the wheel away from the player <paramref name="notches"/> times.</summary>
    public void WheelUp(int notches)
    {
        for (int i = 0; i < notches; i++)
        {
            Button(4);
        }
    }

    public void MoveBy(int dx, int dy) => Xdo("mousemove_relative", "--", dx.ToString(), dy.ToString());

    /// <summary>Waits up to <paramref name="seconds"/> for the program to end on its own; true if it did.</summary>
    public bool WaitForExit(double seconds) => process.WaitForExit(TimeSpan.FromSeconds(seconds));

    public int ExitCode => process.ExitCode;

    private static string Scale(float value, float k) => ((int)MathF.Round(value * k)).ToString();

    private void Xdo(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var xdo = Process.Start(info)!;
        xdo.WaitForExit(10_000);
        // A key that quits the game takes the display with it before the key is let go.
        if (xdo.ExitCode != 0 && process.WaitForExit(5_000)) return;
        Assert.True(xdo.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {xdo.StandardError.ReadToEnd()}");
    }

    /// <summary>One saved value of the progress file, or null when absent.</summary>
    public static JsonNode? Saved(string dataFolder, string key)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(dataFolder, "progress.json")))!;
        var entry = root["entries"]!.AsArray().FirstOrDefault(e => (string?)e!["key"] == key);
        return entry?["int"] ?? entry?["string"] ?? entry?["float"];
    }

    /// <summary>Changes one whole-number value of the progress file (the tour's savings).</summary>
    public static void Save(string dataFolder, string key, int value)
    {
        string path = Path.Combine(dataFolder, "progress.json");
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        var entries = root["entries"]!.AsArray();
        var entry = entries.FirstOrDefault(e => (string?)e!["key"] == key);
        if (entry is null) entries.Add(new JsonObject { ["key"] = key, ["int"] = value });
        else entry["int"] = value;
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
        process.Dispose();
        display.Dispose();
    }
}
