using System.Collections.Concurrent;
using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// The real program on a virtual display of its own, played through xdotool as a person plays it:
/// keys and buttons held for a tenth of a second, relative mouse motion, wheel notches. Its eyes
/// are screenshots of the display; what the program prints is kept line by line.
/// </summary>
internal sealed class DrivenGame : IDisposable
{
    public const int Width = 1280, Height = 720;
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(100);

    private readonly XvfbDisplay xvfb;
    private readonly Process game;
    private readonly string display;
    private readonly string folder;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly List<string> seen = new();

    public DrivenGame(string folder, params string[] args)
    {
        this.folder = folder;
        xvfb = XvfbDisplay.Start(Width, Height);
        display = xvfb.Name;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(ProgramRun.ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        game = Process.Start(info) ?? throw new InvalidOperationException("Could not start the program.");
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue("stderr: " + e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>Everything the program has printed so far.</summary>
    public string Printed
    {
        get
        {
            Drain();
            return string.Join('\n', seen);
        }
    }

    /// <summary>Waits until a line holding <paramref name="text"/> has been printed <paramref name="times"/> times in all.</summary>
    public void WaitFor(string text, double seconds = 60, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Drain();
            if (seen.Count(l => l.Contains(text, StringComparison.Ordinal)) >= times) return;
            if (game.HasExited) break;
            Thread.Sleep(50);
        }
        Assert.Fail($"The program never printed \"{text}\" ({times}×) within {seconds} s. It printed:\n{Printed}");
    }

    public int Count(string text)
    {
        Drain();
        return seen.Count(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Waits up to <paramref name="seconds"/> for the program to end on its own; true if it did.</summary>
    public bool WaitForExit(double seconds) => game.WaitForExit(TimeSpan.FromSeconds(seconds));

    public int ExitCode => game.ExitCode;

    public void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    /// <summary>Checks <paramref name="condition"/> every fifth of a second for up to <paramref name="seconds"/>; whether it came true.</summary>
    public bool Until(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(200);
        }
        return condition();
    }

    public void Key(string key)
    {
        Xdotool("keydown", key);
        Thread.Sleep(Hold);
        Xdotool("keyup", key);
    }

    /// <summary>Types <paramref name="text"/> a key at a time, as a person types.</summary>
    public void Type(string text) => Xdotool("type", "--delay", "90", text);

    /// <summary>A quick tap, press and release a few milliseconds apart: often between two of the game's frames.</summary>
    public void Tap(string key) => Xdotool("key", "--delay", "5", key);

    /// <summary>Where the pointer is on the display.</summary>
    public (int X, int Y) PointerAt()
    {
        var shell = Output(PlayerTools.Xdotool!, "getmouselocation", "--shell").Split('\n');
        int Value(string name) => int.Parse(shell.Single(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..]);
        return (Value("X"), Value("Y"));
    }

    /// <summary>The size of the game's window on the display.</summary>
    public (int Width, int Height) WindowSize()
    {
        var shell = Output(PlayerTools.Xdotool!, "search", "--name", "^Farsight$", "getwindowgeometry", "--shell").Split('\n');
        int Value(string name) => int.Parse(shell.First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..]);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>The display shows no pointer (its cursor image is blank).</summary>
    public bool CursorHidden => CursorImage.IsBlank(display);

    /// <summary>A press and release of a mouse button where the pointer is (1 left).</summary>
    public void Click(int button = 1)
    {
        Xdotool("mousedown", button.ToString());
        Thread.Sleep(Hold);
        Xdotool("mouseup", button.ToString());
    }

    /// <summary>
    /// Moves to a point given in the 1920×1080 reference of the screens, scaled to the window, and
    /// clicks the left button there; then lets the screen take the click in before the next move.
    /// </summary>
    public void ClickReference(float x, float y)
    {
        MoveTo((int)MathF.Round(x * Width / 1920f), (int)MathF.Round(y * Height / 1080f));
        Pause(0.1);
        Click();
        Pause(0.25);
    }

    /// <summary>Moves the free pointer to a window point.</summary>
    public void MoveTo(int x, int y) => Xdotool("mousemove", x.ToString(), y.ToString());

    /// <summary>Moves the mouse by a hand's motion, in steps of at most <paramref name="step"/> pixels a little apart, as a hand moves it.</summary>
    public void Move(int dx, int dy, int step = 12)
    {
        int n = Math.Max(1, (int)Math.Ceiling(Math.Max(Math.Abs(dx), Math.Abs(dy)) / (double)step));
        int doneX = 0, doneY = 0;
        for (int i = 1; i <= n; i++)
        {
            int x = (int)Math.Round(dx * (double)i / n) - doneX, y = (int)Math.Round(dy * (double)i / n) - doneY;
            doneX += x;
            doneY += y;
            Xdotool("mousemove_relative", "--", x.ToString(), y.ToString());
            Thread.Sleep(8);
        }
    }

    /// <summary>Wheel notches: positive away from the player (zoom in), negative toward.</summary>
    public void Wheel(int notches)
    {
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Click(notches > 0 ? 4 : 5);
            Thread.Sleep(60);
        }
    }

    /// <summary>What is on the display now; also saved as a PNG under <paramref name="name"/> when given, to look at.</summary>
    public Frame Look(string? name = null)
    {
        string raw = Path.Combine(folder, "look.rgb");
        Run(PlayerTools.Import!, "-display", display, "-window", "root", "-depth", "8", "rgb:" + raw);
        if (name is not null) Run(PlayerTools.Import!, "-display", display, "-window", "root", Path.Combine(folder, name + ".png"));
        var bytes = File.ReadAllBytes(raw);
        Assert.True(bytes.Length == Width * Height * 3, $"The screenshot holds {bytes.Length} bytes, not a {Width}×{Height} picture.");
        return new Frame(Width, Height, bytes);
    }

    public void Dispose()
    {
        try { if (!game.HasExited) game.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        game.WaitForExit(5000);
        game.Dispose();
        xvfb.Dispose();
    }

    private void Drain()
    {
        while (lines.TryDequeue(out var line)) seen.Add(line);
    }

    private void Xdotool(params string[] args)
    {
        var (code, _, error) = Launch(PlayerTools.Xdotool!, args);
        // A key that quits the game can take its window away before the key is let go.
        if (code != 0 && game.WaitForExit(5000)) return;
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {error}");
    }

    private void Run(string tool, params string[] args) => Output(tool, args);

    private string Output(string tool, params string[] args)
    {
        var (code, output, error) = Launch(tool, args);
        Assert.True(code == 0, $"{Path.GetFileName(tool)} {string.Join(' ', args)} failed: {error}");
        return output;
    }

    private (int Code, string Output, string Error) Launch(string tool, string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        p.WaitForExit(20_000);
        return (p.ExitCode, output.Result, error.Result);
    }
}
