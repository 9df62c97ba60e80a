using Game.Save;
using Game.Session.Loading;

namespace PlayBench;

/// <summary>One thing played: a story mission or an endless mode, chosen the way the development start-up chooses it.</summary>
internal sealed record Scenario(string Name, int? Mission, EndlessMode? Mode, bool StoryTwo = false)
{
    /// <summary>Every story mission (the thirteen of the first story, then story two's), then both endless modes.</summary>
    public static readonly Scenario[] All =
    [
        .. Enumerable.Range(1, 13).Select(k => new Scenario($"mission {k}", k, null)),
        new("story two", 1, null, StoryTwo: true),
        new("prisoner mode", null, EndlessMode.Prisoner),
        new("zombie mode", null, EndlessMode.Zombie),
    ];

    /// <summary>Writes the saved choice that opens the gameplay scene on this scenario.</summary>
    public void Choose()
    {
        MissionShortcut.Apply(Mission, Mode);
        if (!StoryTwo) return;
        PlayerPrefsManager.SetSStory(2);
        PlayerPrefsManager.SetSMap(2);
        PlayerPrefsManager.SetCurrentLevelOfStoryTwo(1);
    }
}
