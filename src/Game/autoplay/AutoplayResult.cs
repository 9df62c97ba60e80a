namespace Game.Autoplay;

/// <summary>How an autoplayed mission ended: the process exit status and the line to print.</summary>
public sealed record AutoplayResult(int ExitCode, string Line)
{
    public static AutoplayResult Completed(int mission) => new(0, $"mission {mission} completed");

    public static AutoplayResult Failed(int mission) => new(1, $"mission {mission} failed");

    /// <summary>Exit status of a run that ended before the mission did (its frames ran out, or the window closed).</summary>
    public const int StoppedExitCode = 3;

    public static AutoplayResult Stopped(int mission, int frames) => new(StoppedExitCode, $"mission {mission} stopped after {frames} frames");
}
