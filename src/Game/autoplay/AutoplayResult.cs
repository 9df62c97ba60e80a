namespace Game.Autoplay;

/// <summary>How an autoplayed mission ended: the process exit status and the line to print.</summary>
public sealed record AutoplayResult(int ExitCode, string Line)
{
    /// <param name="mission">what was played, as the line names it ("mission 4", "zombie mode")</param>
    public static AutoplayResult Completed(string mission) => new(0, $"{mission} completed");

    /// <param name="cause">what ended it, in the failure card's words; none when it is not known</param>
    public static AutoplayResult Failed(string mission, string? cause = null) =>
        new(1, cause is null ? $"{mission} failed" : $"{mission} failed: {cause}");

    /// <summary>Exit status of a run that ended before the mission did (its frames ran out, or the window closed).</summary>
    public const int StoppedExitCode = 3;

    public static AutoplayResult Stopped(string mission, int frames) => new(StoppedExitCode, $"{mission} stopped after {frames} frames");
}
