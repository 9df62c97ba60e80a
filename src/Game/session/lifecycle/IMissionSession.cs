using Game.Combat.Debrief;
using Game.Combat.Kit;
using Game.Records;
using Game.Session.Causes;
using Game.Session.Loading;
using Platform.Core;

namespace Game.Session.Lifecycle;

/// <summary>
/// The running mission as the screens, the mission object, the rule scripts and the bot see it:
/// what they read of it and the few operations they call. Reached through <see cref="MissionLink.Session"/>.
/// </summary>
public interface IMissionSession : IMissionEvents, IMissionView
{
    /// <summary>The mission's settings from its object: the briefing opens.</summary>
    void SetCurrentLevelObjective(int getLevelCash, bool getUseTime, float getSeconds, float getMinutes, bool useMap,
        LevelManager currentLevel, GameObject? playerPos);

    void LevelCompleted();

    void LevelFailed(MissionFailure cause);

    void PauseGame();

    void ResumeGame();

    /// <summary>Back to the level selection when the scene found nothing to play.</summary>
    void LeaveWithNothingToPlay();

    MissionOutcome Outcome { get; }

    MissionFailure? Failure { get; }

    bool Skipped { get; }

    /// <summary>How the mission went, its bests and whether it finished the story, once it has ended.</summary>
    MissionTally Tally { get; }

    /// <summary>The running mission's object, once it has handed over its settings.</summary>
    LevelManager? Level { get; }

    bool UsesTimeLimit { get; }

    float CountdownMinutes { get; }

    float CountdownSeconds { get; }

    /// <summary>The mission's reward, as its object gave it.</summary>
    int Reward { get; }

    /// <summary>True while the outline button's flag is up: targets are outlined.</summary>
    bool OutlineOn { get; }

    GameObject? OutlineButton { get; }

    float OutlineCooldownLeft { get; }

    GameObject? BriefingScreen { get; }

    GameObject? PlayScreen { get; }

    GameObject? CompletedScreen { get; }

    GameObject? FailedScreen { get; }
}
