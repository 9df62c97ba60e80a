using Game.Session.Loading;
using Platform.Core;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// The briefing with a cut scene: the skip button is offered after a delay, and skipping types the
// objective. No mission is briefed this way yet; the plain briefing is the mission object's.
public sealed partial class GameStateManager
{
    /// <summary>
    /// Takes the mission's settings and shows the briefing behind a cut scene. The countdown is the
    /// scene's <see cref="secondsOfCurrentLevel"/> and <see cref="minutesOfCurrentLevel"/>; the
    /// skip button is offered <paramref name="getSkipTime"/> seconds later unless
    /// <paramref name="canSkipCutScene"/>. Nothing is typed until the player skips.
    /// </summary>
    public void SetCurrentLevelObjective(int getLevelCash, bool getUseTime, float getSeconds, float getMinutes, bool canSkipCutScene,
        float getSkipTime, bool useMap, LevelManager currentLevel, GameObject? playerObj)
    {
        Time.TimeScale = 1;
        levelCash = getLevelCash;
        currentActiveLevel = currentLevel;
        useTimeLimit = getUseTime;
        currentPlayer = playerObj;
        seconds = secondsOfCurrentLevel;
        minutes = minutesOfCurrentLevel;
        GetPlayerGameobjects(playerObj);
        Show(gameObjectiveScreen);
        if (!canSkipCutScene) Invoke(nameof(CutSceneCompleted), getSkipTime);
    }

    /// <summary>Offers the skip button, once per controller.</summary>
    public void CutSceneCompleted()
    {
        if (isSkippedCutScene) return;
        isSkippedCutScene = true;
        Show(skipButton);
    }

    /// <summary>
    /// The skip button: types the running mission's objective and shows its hint. The entry is the
    /// plain briefing's (k − 1 for story mission k), so a skipped cut scene briefs the same mission.
    /// </summary>
    public void SkipCutScene()
    {
        Hide(skipButton);
        objectiveTextTyperwithOutCutScene?.StartTexting(BriefingText(gameData.levelObjectives));
        if (hintText != null) hintText.text = BriefingText(gameData.levelHints);
        Time.TimeScale = 1;
    }
}
