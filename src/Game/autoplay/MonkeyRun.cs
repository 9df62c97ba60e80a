using System.Globalization;
using Game.Scenes;
using Game.Services.Networks;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;

namespace Game.Autoplay;

/// <summary>
/// One monkey run on an engine, and its watch: it fails on the first failure the game logs, on
/// an exception out of a frame (<see cref="Failed"/>), and on a soft-lock, that is no scene load
/// for <see cref="SoftLockSeconds"/> of real time while the monkey and the bot keep trying. The
/// managed heap is weighed like for like: in the menus a moment after a mission was left for
/// them and no test ad is open (a mission's world weighs more than the menus, and an open ad
/// keeps what the mission left behind for its close, whatever leaked). At the end of the run the last such weight must be
/// within <see cref="HeapGrowthAllowed"/> of the first one from minute 5 on; a shorter run
/// reports the heap but does not judge it. The same in the window and headless.
/// </summary>
public sealed class MonkeyRun
{
    /// <summary>Real seconds without a scene load that count as stuck: a mission or mode with the monkey pressing Esc and buttons ends or is left well before.</summary>
    public const double SoftLockSeconds = 600;

    /// <summary>How much the heap may grow from the baseline minute to the end.</summary>
    public const double HeapGrowthAllowed = 0.05;

    private const double BaselineMinute = 5;

    /// <summary>Frames the menus run after loading before they are weighed, so their first-frame work is done.</summary>
    private const int SettleFrames = 30;


    private readonly Engine engine;
    private readonly double endSeconds;
    private readonly double baselineSeconds;
    private readonly int firstLoads;
    private int sceneLoads;
    private double sceneSince;
    private readonly SortedSet<string> scenesVisited = new(StringComparer.Ordinal);
    private long? baselineHeap;
    private long? endHeap;
    private int weighFromFrame = -1;
    private int previousScene = -1;
    private int restarts;

    /// <param name="minutes">real minutes to run (in the headless host, frames × their length)</param>
    public MonkeyRun(Engine engine, int seed, double minutes)
    {
        this.engine = engine;
        firstLoads = engine.Scenes.LoadCount;
        Monkey = new Monkey(seed);
        endSeconds = engine.Clock.RealTimeExact + minutes * 60;
        baselineSeconds = engine.Clock.RealTimeExact + BaselineMinute * 60;
        engine.Input.Source = new MonkeyInput(engine.Input.Source, Monkey);
        // Its clicks on the links of the menus must not open pages in the player's browser.
        engine.Device.Launcher = null;
        var sink = engine.Log.Sink;
        engine.Log.Sink = entry =>
        {
            sink?.Invoke(entry);
            if (entry.Level == LogLevel.Error) Fail($"the game logged a failure: {entry.Message}");
        };
    }

    public Monkey Monkey { get; }

    /// <summary>Why the run failed, or null.</summary>
    public string? Failure { get; private set; }

    public bool Finished => Failure is not null || engine.Clock.RealTimeExact >= endSeconds;

    /// <summary>The names of the scenes it has been in.</summary>
    public IReadOnlyCollection<string> ScenesVisited => scenesVisited;

    /// <summary>For a loop that asks before each frame: <see cref="AfterFrame"/> (of the frame before), then <see cref="Finished"/>.</summary>
    public bool CheckAndFinished()
    {
        if (engine.Clock.FrameCount > 0) AfterFrame();
        return Finished;
    }

    /// <summary>Call after each frame: watches for a soft-lock, weighs the heap at the baseline and at the end.</summary>
    public void AfterFrame()
    {
        double now = engine.Clock.RealTimeExact;
        if (engine.Device.QuitRequested) StartAgain();
        var active = SceneManager.GetActiveScene();
        if (engine.Scenes.LoadCount != sceneLoads)
        {
            sceneLoads = engine.Scenes.LoadCount;
            sceneSince = now;
            scenesVisited.Add(active.Name);
            bool fromMission = active.BuildIndex == GameScenes.MenusIndex && previousScene == GameScenes.GameplayIndex;
            weighFromFrame = fromMission ? engine.Clock.FrameCount + SettleFrames : -1;
            previousScene = active.BuildIndex;
        }
        else if (now - sceneSince > SoftLockSeconds)
        {
            Fail($"soft-lock: no scene load for {SoftLockSeconds:0} s in '{active.Name}'");
        }
        // An ad still open holds what its opener will need once it is closed: weighed after it is.
        if (weighFromFrame >= 0 && engine.Clock.FrameCount >= weighFromFrame && !TestAdScreen.Open().Any())
        {
            weighFromFrame = -1;
            Weigh(now);
        }
        if (now >= endSeconds && Failure is null) CheckHeap();
    }

    /// <summary>The monkey quit the game (the main menu's back key does): a player would start it again.</summary>
    private void StartAgain()
    {
        engine.Device.CancelQuit();
        engine.Scenes.Load(GameScenes.StartupIndex);
        restarts++;
        Monkey.Noted("quit; the game starts again");
    }

    /// <summary>An exception that escaped a frame.</summary>
    public void Failed(Exception e) => Fail($"a frame threw {e}");

    /// <summary>One line: how it went, and how to replay it.</summary>
    public string Report()
    {
        var minutes = (engine.Clock.RealTimeExact / 60).ToString("0.0", CultureInfo.InvariantCulture);
        var heap = (baselineHeap, endHeap) switch
        {
            ({ } b, { } e) => $"heap in the menus after a mission {Mb(b)} MB from the baseline minute, {Mb(e)} MB at the last visit ({(e - b) * 100.0 / b:+0.0;-0.0} %)",
            ({ } b, null) => $"heap in the menus after a mission {Mb(b)} MB from the baseline minute, no later visit to compare",
            _ => "no return from a mission to the menus from the baseline minute on",
        };
        var head = $"monkey seed {Monkey.Seed}: {minutes} min, frame {engine.Clock.FrameCount}, {sceneLoads - firstLoads} scene loads ({string.Join(", ", scenesVisited)}), {heap}";
        head += $", {restarts} restarts after a quit";
        return Failure is null ? head : $"{head}; FAILED: {Failure}; last actions: {string.Join(" | ", Monkey.Recent)}";
    }

    private void Weigh(double now)
    {
        long heap = LiveHeap();
        if (baselineHeap is null && now >= baselineSeconds) baselineHeap = heap;
        else if (baselineHeap is not null) endHeap = heap;
    }

    private void CheckHeap()
    {
        if (baselineHeap is { } b && endHeap is { } e && e > b * (1 + HeapGrowthAllowed))
            Fail($"the heap in the menus after a mission grew from {Mb(b)} MB to {Mb(e)} MB");
    }

    private void Fail(string why) => Failure ??= why;

    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
}
