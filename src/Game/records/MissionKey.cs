using Game.Session.Loading;

namespace Game.Records;

/// <summary>How a mission is named in the records file and in the bot's lines: "mission 4", "prisoner mode", "story two mission 1", "long shot 2".</summary>
public static class MissionKey
{
    public const string PrisonerMode = "prisoner mode", ZombieMode = "zombie mode";

    public static string Story(int k) => $"mission {k}";

    public static string LongShot(int k) => $"long shot {k}";

    /// <summary>What the saved choices say is being played: an endless mode, a story-two mission, a long shot or a story-one mission.</summary>
    public static string Of(MissionSelectors saved)
    {
        if (saved.IsPrisonerMode) return PrisonerMode;
        if (saved.IsZombieMode) return ZombieMode;
        if (saved.Story == 2) return $"story two mission {saved.StoryTwoMission}";
        if (saved.IsLongShot) return LongShot(saved.LongShot);
        return Story(saved.StoryOneMission);
    }
}
