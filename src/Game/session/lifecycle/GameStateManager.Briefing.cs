using Game.Session.Loading;
using Platform.Core;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// The briefing, plain or behind a cut scene, and the start of play.
public sealed partial class GameStateManager
{
    /// <summary>Takes the mission's settings and shows the briefing, typing its objective; the countdown waits for <see cref="OkButton"/>.</summary>
    public void SetCurrentLevelObjective(int getLevelCash, bool getUseTime, float getSeconds, float getMinutes, bool useMap,
        LevelManager currentLevel, GameObject? playerPos)
    {
        TakeSettings(getLevelCash, getUseTime, getSeconds, getMinutes, currentLevel, playerPos);
        if (getUseTime) MissionCountdown.Prepare(minutes, seconds);
        screens.ShowBriefing(BriefingEntries.Text(gameData.levelObjectives), BriefingEntries.Text(gameData.levelHints));
        BackdropPicture.Keep(BackdropPicture.BriefingSeconds);
    }

    /// <summary>The briefing behind a cut scene, timed by the scene's own limit: nothing is typed until the skip, offered after <paramref name="getSkipTime"/> seconds.</summary>
    public void SetCurrentLevelObjective(int getLevelCash, bool getUseTime, float getSeconds, float getMinutes, bool canSkipCutScene,
        float getSkipTime, bool useMap, LevelManager currentLevel, GameObject? playerObj)
    {
        TakeSettings(getLevelCash, getUseTime, secondsOfCurrentLevel, minutesOfCurrentLevel, currentLevel, playerObj);
        MissionScreens.Show(screens.gameObjectiveScreen);
        if (!canSkipCutScene) Invoke(nameof(CutSceneCompleted), getSkipTime);
    }

    private void TakeSettings(int cash, bool useTime, float secondsLeft, float minutesLeft, LevelManager level, GameObject? rig)
    {
        Time.TimeScale = 1;
        (levelCash, useTimeLimit, seconds, minutes, currentActiveLevel, currentPlayer) = (cash, useTime, secondsLeft, minutesLeft, level, rig);
        GetPlayerGameobjects(rig);
    }

    /// <summary>Offers the skip button, once per controller.</summary>
    public void CutSceneCompleted()
    {
        if (isSkippedCutScene) return;
        isSkippedCutScene = true;
        MissionScreens.Show(screens.skipButton);
    }

    /// <summary>The skip button: types the plain briefing's entry, so a skipped cut scene briefs the same mission.</summary>
    public void SkipCutScene()
    {
        MissionScreens.Hide(screens.skipButton);
        screens.Brief(BriefingEntries.Text(gameData.levelObjectives), BriefingEntries.Text(gameData.levelHints));
        Time.TimeScale = 1;
    }

    /// <summary>The briefing's confirm button: play starts, with the countdown if the mission has one.</summary>
    public void OkButton()
    {
        Time.TimeScale = 1;
        timeCheck = isGameRunning = true;
        Tally.Start(Time.GameTime, useTimeLimit ? minutes * 60 + seconds : null);
        BackdropPicture.Keep(0);
        screens.ShowPlay(useTimeLimit, BriefingEntries.Text(gameData.levelHints));
        if (MissionSelectors.FromStore().IsEndlessMode) screens.ShowKillCounter();
        Started?.Invoke();
    }
}
