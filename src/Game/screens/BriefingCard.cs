using System.Globalization;
using Game.Combat.Kit;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// The header and facts of the mission briefing: which mission it is, its name, its time limit and
/// its reward, filled from the running mission each time the briefing is shown.
/// </summary>
public sealed class BriefingCard : Component
{
    public Text? missionLabel;
    /// <summary>The line under the title: the story or the endless mode this briefing belongs to.</summary>
    public Text? subtitleText;
    public Text? titleText;
    public Text? timeLimitText;
    public Text? rewardText;
    public GameData gameData = null!;

    protected override void OnEnable()
    {
        var session = MissionLink.Session;
        if (session == null) return;
        var saved = MissionSelectors.FromStore();
        int entry = BriefingEntries.Of(saved);
        Set(missionLabel, saved.IsEndlessMode ? "ENDLESS MODE"
            : saved.IsLongShot ? "LONG SHOT " + LongShots.Current().ToString("00", CultureInfo.InvariantCulture)
            : "MISSION " + saved.StoryOneMission.ToString("00", CultureInfo.InvariantCulture));
        Set(subtitleText, Subtitle(saved));
        Set(titleText, entry >= 0 && entry < gameData.levelName.Count ? gameData.levelName[entry] : "");
        Set(timeLimitText, session.UsesTimeLimit ? TimeLimit(session.CountdownMinutes, session.CountdownSeconds) : "NO LIMIT");
        Set(rewardText, session.Reward.ToString("N0", CultureInfo.InvariantCulture));
    }

    public const string StorySubtitle = "STORY ONE  ·  CONTRACT BRIEFING";
    public const string PrisonerSubtitle = "PRISONER MODE  ·  ENDLESS";
    public const string ZombieSubtitle = "ZOMBIE MODE  ·  ENDLESS";
    public const string LongShotSubtitle = "LONG SHOTS  ·  CONTRACT BRIEFING";

    public static string Subtitle(MissionSelectors saved) =>
        saved.IsPrisonerMode ? PrisonerSubtitle : saved.IsZombieMode ? ZombieSubtitle : saved.IsLongShot ? LongShotSubtitle : StorySubtitle;

    /// <summary>A time limit as minutes and seconds ("01:30"), however its parts were authored.</summary>
    public static string TimeLimit(float minutes, float seconds)
    {
        int total = (int)MathF.Round(minutes * 60 + seconds);
        return (total / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (total % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static void Set(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
