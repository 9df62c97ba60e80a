namespace Game.Autoplay;

/// <summary>How an autoplayed mission ended: the process exit status and the line to print.</summary>
public sealed record AutoplayResult(int ExitCode, string Line)
{
    public static AutoplayResult Completed(int mission) => new(0, $"mission {mission} completed");

    public static AutoplayResult Failed(int mission) => new(1, $"mission {mission} failed");
}
