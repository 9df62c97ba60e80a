using System.Globalization;

namespace RenderBench;

/// <summary>
/// Scale: mission 13's city square with a crowd of 500 people, or ten times the largest cast of any
/// mission (counted headless once each scene is built) if that is more, against the square as it is, at quality 0 through the scope
/// and in the open view, the two alternated round by round in one run, each run a process of its
/// own (as the missions mode runs them). Goal: the crowd's median frame at most twice the usual
/// one's, in both views; the program exits non-zero when it is missed. With "--against PATH" every
/// run is made by both builds one after the other, each build's crowd set against its own usual frame.
/// </summary>
internal static class CrowdBench
{
    private const double Goal = 2.0;
    private const int SquareMission = 13, GoalCrowd = 500;

    /// <param name="people">the crowd's size in all, when given ("--people N"); else as the goal asks</param>
    /// <param name="against">another build's RenderBench, measured beside this one</param>
    public static int Run(int rounds, int? people = null, string? against = null)
    {
        var missions = MissionCensus.BusiestFirst();
        var largest = missions.MaxBy(m => m.People)!;
        var square = missions.Single(m => m.Mission == SquareMission);
        // The goal's crowd is "about 500 people": ten times the largest cast as it was thought to be.
        // Casts counted once their scenes are built are smaller, so the larger of the two is used.
        int crowd = people ?? Math.Max(10 * largest.People, GoalCrowd);
        Console.WriteLine($"largest cast: {largest.Name}, {largest.People} people; mission {SquareMission} has {square.People}; the crowd: {crowd} people in all ({crowd / (double)largest.People:0}x the largest cast)");
        Console.WriteLine($"{rounds} rounds of {MissionRun.WarmupFrames} warm-up and {MissionRun.MeasuredFrames} timed frames per run, unpaced, quality 0, the bot aiming without firing; load {MissionBench.Load()}");
        (string Label, string Path)[] builds = against is null ? [("", Environment.ProcessPath!)] : [("this ", Environment.ProcessPath!), ("other ", against)];
        if (against is not null) Console.WriteLine($"this: {Environment.ProcessPath}; other: {against}");
        bool met = true;
        foreach (bool open in new[] { false, true })
        {
            var usual = builds.Select(_ => new List<double[]>()).ToArray();
            var crowded = builds.Select(_ => new List<double[]>()).ToArray();
            int shown = 0;
            for (int round = 0; round < rounds; round++)
                for (int b = 0; b < builds.Length; b++)
                {
                    usual[b].Add(Measure(builds[b].Path, square, open, 0, out _));
                    crowded[b].Add(Measure(builds[b].Path, square, open, crowd - square.People, out shown));
                }
            for (int b = 0; b < builds.Length; b++)
                met &= Report(builds[b].Label + (open ? "open view" : "scope"), usual[b], crowded[b], square.People, shown) || b > 0;
        }
        Console.WriteLine($"load at the end: {MissionBench.Load()}");
        Console.WriteLine(met ? "goal met" : "GOAL MISSED");
        return met ? 0 : 1;
    }

    private static double[] Measure(string build, MissionLoad square, bool open, int extra, out int people)
    {
        string[] view = open ? ["--open"] : [];
        var run = ChildRun.Start(build, [.. square.Arguments, "--quality", "0", .. view, "--crowd", extra.ToString(CultureInfo.InvariantCulture)]);
        people = run.Count(MissionRun.PeoplePrefix) ?? 0;
        return run.Result ?? throw new InvalidOperationException($"a run of the square did not finish (exit {run.ExitCode})");
    }

    /// <summary>Medians over the rounds of each run's median frame and processor per frame; the goal is on the frame.</summary>
    private static bool Report(string view, List<double[]> usual, List<double[]> crowded, int usualPeople, int crowdPeople)
    {
        double frame = Median(usual, 0), crowdFrame = Median(crowded, 0);
        double ratio = crowdFrame / frame;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{view,-15}  usual ({usualPeople,3} people): {frame,6:0.00} ms, p99 {Median(usual, 1),6:0.00}, world {Median(usual, 4),5:0.00}, cpu {Median(usual, 7),5:0.0} ms"
            + $"   crowd ({crowdPeople,3}): {crowdFrame,6:0.00} ms, p99 {Median(crowded, 1),6:0.00}, world {Median(crowded, 4),5:0.00}, cpu {Median(crowded, 7),5:0.0} ms"
            + $"   {ratio:0.00}x (goal {Goal:0.0}x); each round: {string.Join(" ", crowded.Zip(usual, (c, u) => (c[0] / u[0]).ToString("0.00", CultureInfo.InvariantCulture)))}"));
        return ratio <= Goal;
    }

    private static double Median(List<double[]> runs, int column)
    {
        var sorted = runs.Select(r => r[column]).Order().ToList();
        return sorted[(sorted.Count - 1) / 2];
    }
}
