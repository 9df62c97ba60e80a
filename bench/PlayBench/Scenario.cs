using Game.Mission.Data;
using Game.Mission.Loading;

namespace PlayBench;

/// <summary>One thing played: a story mission or an endless mode, chosen the way the development start-up chooses it.</summary>
internal sealed record Scenario(string Name, int? Mission, EndlessMode? Mode)
{
    public static readonly Scenario[] All =
    [
        new("mission 1", 1, null),
        new("mission 2", 2, null),
        new("zombie mode", null, EndlessMode.Zombie),
    ];

    /// <summary>Writes the saved choice that opens the gameplay scene on this scenario.</summary>
    public void Choose() => MissionShortcut.Apply(Mission, Mode);
}
