using System.Globalization;
using Game.Combat.Kit;
using Game.Save;
using Game.Services;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Session.Loading;

/// <summary>
/// Activates the one mission object the saved choice names (<see cref="MissionChoice"/>) and sends
/// the mission-start events; with nothing chosen it sends none and goes back to the level selection. All mission objects are hidden when it is created; the choice is made
/// on its first frame, so the mission object's own first frame follows in the next.
/// </summary>
public sealed class LevelLoader : Component
{
    /// <summary>The mission object index chosen for a story mission.</summary>
    public int levelToLoad;
    public GameObject? environment;
    /// <summary>Mission objects: k − 1 for story mission k, then the endless modes and the long shots in the mission catalog's order, the last for story two.</summary>
    public GameObject?[] levels = [];
    /// <summary>Development switch: load <see cref="levelNumber"/> whatever the saved choice.</summary>
    public bool testingGame;
    public int levelNumber;

    protected override void Awake() => HideAllLevels();

    protected override void Start()
    {
        var pick = MissionChoice.Choose(testingGame, levelNumber, MissionSelectors.FromStore(), levels.Length);
        if (pick.Note is not null) ReportCorrection(pick);
        SendModeMilestone(pick.Kind);
        if (pick.Kind is MissionKind.StoryOne) levelToLoad = pick.ObjectIndex;
        if (pick.Kind is MissionKind.StoryTwo) levelToLoad = PlayerPrefsManager.GetCurrentLevelOfStoryTwo();
        if (!pick.ActivatesMission)
        {
            // With nothing to play the scene has no briefing and no pause button: the player would be
            // stuck. Nothing started, so no start is reported and no ad closes a mission never played.
            MissionLink.Session?.LeaveWithNothingToPlay();
            return;
        }
        levels[pick.ObjectIndex]?.SetActive(true);
        SendLevelStart(PlayerPrefsManager.GetCurrentLevelOfStoryOne());
    }

    public void HideAllLevels()
    {
        foreach (var level in levels) level?.SetActive(false);
    }

    private static void ReportCorrection(MissionPick pick)
    {
        if (pick.Kind is MissionKind.StoryOne)
        {
            // Every later reader of the mission number (briefing, events, unlock) must see the mission that runs.
            PlayerPrefsManager.SetCurrentLevelOfStoryOne(pick.MissionNumber);
            Debug.LogWarning($"Mission choice: {pick.Note}.");
        }
        else
        {
            Debug.LogWarning($"Mission choice: no mission starts, because {pick.Note}; back to the level selection.");
        }
    }

    private static void SendModeMilestone(MissionKind kind)
    {
        var milestone = kind switch
        {
            MissionKind.Prisoner => "Survival_Mode_Start",
            MissionKind.Zombie => "Zombie_Mode_Start",
            _ => null,
        };
        if (milestone is not null && LevelAnalytics.instance != null) LevelAnalytics.instance.AddFacebookEvent(milestone);
    }

    private static void SendLevelStart(int k)
    {
        var levelIndex = (k + 1).ToString(CultureInfo.InvariantCulture);
        if (AnalyticsEvents.instance != null)
            AnalyticsEvents.instance.AddAnalyticsEvent("level_start", new Dictionary<string, object> { ["level_index"] = levelIndex });
        if (LevelAnalytics.instance != null) LevelAnalytics.instance.AddFacebookEvent("Start_Level_" + levelIndex);
    }
}
