using Game.Autoplay;
using Game.Save;
using Game.Session.Loading;
using Game.Tests.Scenes;

namespace Game.Tests.Missions;

/// <summary>The player bot on a story mission, the way the program's --mission K --autoplay runs it.</summary>
internal static class BotPlay
{
    /// <summary>Frames the bot may take: three minutes of play at 60 frames a second, more than any countdown.</summary>
    public const int FrameBudget = 60 * 180;

    /// <summary>Nobody to shoot: the bot confirms the briefing and watches the mission run its course.</summary>
    public static readonly TargetFinder HoldFire = _ => { };

    /// <summary>A fresh profile, the bot's hand on the input, then the gameplay scene opened on mission <paramref name="k"/>, played to its end screen.</summary>
    /// <param name="targets">who to shoot; the mission's registered enemies when null</param>
    /// <param name="zones">where to aim on them; what the mission's rule asks when null</param>
    /// <param name="frameSeconds">real seconds each frame takes (a loaded machine's are long)</param>
    public static AutoplayResult Play(MissionRun run, int k, TargetFinder? targets = null, int[]? zones = null, float frameSeconds = MissionRun.Frame) =>
        Play(run, () => MissionShortcut.Apply(k, null), $"mission {k}", targets, zones, frameSeconds);

    /// <summary>Story two's first mission, the hijack, on a first run's values (the look sensitivity among them).</summary>
    public static AutoplayResult PlayStoryTwo(MissionRun run, TargetFinder? targets = null) =>
        Play(run, () =>
        {
            MissionShortcut.Apply(1, null);
            PlayerPrefsManager.SetSStory(2);
            PlayerPrefsManager.SetSMap(2);
            PlayerPrefsManager.SetCurrentLevelOfStoryTwo(1);
        }, "story two", targets);

    /// <summary>The same on whatever mission <paramref name="choose"/> writes as the saved choice.</summary>
    public static AutoplayResult Play(MissionRun run, Action choose, string mission, TargetFinder? targets = null, int[]? zones = null,
        float frameSeconds = MissionRun.Frame)
    {
        AutoplayResult? result = null;
        Autoplay.Autoplay.Install(run.Host.Engine, r => result = r, targets, zones);
        choose();
        run.OpenGameplay();
        run.Host.RunUntil(() => result != null, (int)(FrameBudget * (MissionRun.Frame / frameSeconds)) + FrameBudget, frameSeconds);
        return result ?? throw new Xunit.Sdk.XunitException($"the bot saw no end screen of {mission} within its frame budget");
    }
}
