using System.Globalization;
using Game.Autoplay;
using Game.Scenes;
using Platform.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Hardening;

/// <summary>
/// The seeded monkey with the autoplay bot through every scene, headless: no failure logged, no
/// exception, no soft-lock, and (in runs past minute 5) a heap that does not grow past 5 % of its
/// size at minute 5. Two minutes by default; FARSIGHT_MONKEY_MINUTES=60 makes it the hour run,
/// FARSIGHT_MONKEY_SEEDS=7 (a comma-separated list) replays the seeds a failure reported.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private static double Minutes =>
        double.TryParse(Environment.GetEnvironmentVariable("FARSIGHT_MONKEY_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 2;

    public static TheoryData<int> Seeds()
    {
        var listed = Environment.GetEnvironmentVariable("FARSIGHT_MONKEY_SEEDS");
        var seeds = string.IsNullOrWhiteSpace(listed) ? [11, 12] : listed.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture));
        return new TheoryData<int>(seeds);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_monkey_and_the_bot_go_through_every_scene_without_a_failure_a_soft_lock_or_a_growing_heap(int seed)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        host.Engine.Scenes.LoadImmediately(GameScenes.StartupIndex);
        var run = new MonkeyRun(host.Engine, seed, Minutes);

        while (!run.Finished)
        {
            try
            {
                host.RunFrame();
            }
            catch (Exception e)
            {
                run.Failed(e);
            }
            run.AfterFrame();
        }

        output.WriteLine(run.Report());
        Assert.True(run.Failure is null, $"{run.Report()}\nReplay: FARSIGHT_MONKEY_SEEDS={seed} FARSIGHT_MONKEY_MINUTES={Minutes} dotnet test tests/Game.Tests --filter Monkey");
        Assert.True(run.ScenesVisited.Count == GameScenes.BuildList().Count, $"the monkey did not reach every scene: {run.Report()}");
    }
}
