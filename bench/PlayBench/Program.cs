using Game.Autoplay;
using Platform.Core;

namespace PlayBench;

/// <summary>
/// Allocation in steady play: each scenario (every story mission, both endless modes; "--only
/// NAME" for one, e.g. --only "zombie mode") is opened, the
/// player bot confirms the briefing and plays, and after a warm-up the next frames are measured:
/// bytes allocated by every thread and gen-0 collections, per frame. A probe component allocates
/// a known 1,000 bytes inside one measured frame, and its bytes are taken off again, so the run
/// shows it sees what a frame allocates. Headless by default; "--window" plays in the window
/// (under a virtual display: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release
/// --project bench/PlayBench -- --window). "--frames N" measures N frames (default 10,000);
/// "--firing" lets the bot shoot (the missions end within the warm-up); "--types" prints the
/// runtime's allocation samples by type.
/// Exits non-zero when more than one frame in 1,000 allocates, a gen-0 collection runs, or the
/// probe was not seen.
/// </summary>
public static class Program
{
    private const int WarmupFrames = 600;

    /// <summary>
    /// Game time the warm-up covers at least: frames that draw nothing new (a briefing's, in the
    /// window) pass in a fraction of a millisecond, and 600 of them would leave a mode's own start
    /// (its first spawns) in the measured frames.
    /// </summary>
    private const float WarmupGameSeconds = 10f;

    /// <summary>A bound on the warm-up's frames, should the game's clock stand still.</summary>
    private const int MostWarmupFrames = 200 * WarmupFrames;

    public static int Main(string[] args)
    {
        bool window = args.Contains("--window");
        int frames = 10_000;
        int at = Array.IndexOf(args, "--frames");
        if (at >= 0 && at + 1 < args.Length) frames = int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture);
        if (!args.Contains("--scenario")) Console.WriteLine($"{(window ? "window" : "headless")}: {WarmupFrames} warm-up frames and {WarmupGameSeconds:0} s of game time, then {frames} measured frames per scenario");
        bool firing = args.Contains("--firing");
        typesWanted = args.Contains("--types");
        int s = Array.IndexOf(args, "--scenario");
        if (s >= 0 && s + 1 < args.Length) return Measure(Scenario.All[int.Parse(args[s + 1], System.Globalization.CultureInfo.InvariantCulture)], window, frames, firing) ? 0 : 1;
        int only = Array.IndexOf(args, "--only");
        string? name = only >= 0 && only + 1 < args.Length ? args[only + 1] : null;
        bool allMet = true;
        for (int i = 0; i < Scenario.All.Length; i++)
            if (name is null || Scenario.All[i].Name == name)
                allMet &= window ? RunAlone(i, args) : Measure(Scenario.All[i], window, frames, firing);
        return allMet ? 0 : 1;
    }

    private static bool typesWanted;

    /// <summary>A window scenario in a process of its own (each opens its own window, its shaders and fonts), printing to this one's output.</summary>
    private static bool RunAlone(int scenario, string[] args)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--scenario");
        start.ArgumentList.Add(scenario.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var child = System.Diagnostics.Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode == 0;
    }

    private static bool Measure(Scenario scenario, bool window, int frames, bool firing)
    {
        using IPlayer player = window ? new WindowPlayer(scenario) : new HeadlessPlayer(scenario);
        string? ended = null;
        var bot = Autoplay.Install(player.Engine, result => ended = result.Line);
        bot.HoldFire = !firing;
        Action frame = player.Frame;
        float from = Platform.Timing.Time.GameTime;
        for (int i = 0; i < MostWarmupFrames && (i < WarmupFrames || Platform.Timing.Time.GameTime - from < WarmupGameSeconds); i++) frame();
        var probe = new GameObject("Allocation probe").AddComponent<AllocationProbe>();
        frame(); // the probe's first frame, so its set-up is not measured

        var meter = new FrameMeter(frames);
        int probeFrame = frames / 2;
        using var types = typesWanted ? new AllocationTypes() : null;
        if (types is not null) types.On = true;
        meter.Begin();
        for (int i = 0; i < frames; i++)
        {
            if (i == probeFrame) probe.Arm();
            meter.Frame(frame);
        }
        meter.End();
        if (types is not null) { types.On = false; types.Print(); }
        GC.KeepAlive(bot);
        return Report(scenario, meter, probeFrame, ended);
    }

    private static bool Report(Scenario scenario, FrameMeter meter, int probeFrame, string? ended)
    {
        long probeSeen = meter.BytesOf(probeFrame);
        long bytes = meter.TotalBytes - AllocationProbe.Bytes;
        bool probeWorks = probeSeen >= AllocationProbe.Bytes;
        Console.WriteLine($"{scenario.Name,-13} {bytes / (double)meter.Frames,8:0.0} B/frame  {meter.Gen0Collections / (double)meter.Frames,8:0.0000} gen-0/frame"
            + $"  ({bytes} B and {meter.Gen0Collections} gen-0 over {meter.Frames} frames; {meter.FramesThatAllocated() - 1} frames allocated on the game thread)"
            + $"  probe of {AllocationProbe.Bytes} B seen as {probeSeen} B{(probeWorks ? "" : " PROBE BROKEN")}; bot: {ended ?? "still playing"}");
        foreach (var (frame, b) in meter.Largest(6))
            if (frame != probeFrame) Console.WriteLine($"    frame {frame}: {b} B");
        // Steady frames allocate nothing; a mission's own events (its alarm, time over, the end screen
        // opening) may, in a handful of frames, but never enough for a collection.
        int allocating = meter.FramesThatAllocated() - 1;
        bool met = probeWorks && meter.Gen0Collections == 0 && allocating <= meter.Frames / 1000;
        Console.WriteLine($"    {meter.Frames - allocating} of {meter.Frames} frames allocated nothing: {(met ? "goal met" : "GOAL MISSED")}");
        return met;
    }
}
