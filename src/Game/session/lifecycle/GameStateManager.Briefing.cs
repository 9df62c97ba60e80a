using System.Globalization;
using Game.Save;
using Game.Session.Data;
using Game.Session.Endless;
using Game.Session.Loading;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Session.Lifecycle;

// The briefing and the start of play.
public sealed partial class GameStateManager
{
    /// <summary>
    /// Takes the mission's settings and shows the briefing, typing the mission's objective. The
    /// countdown does not run until the player confirms (<see cref="OkButton"/>).
    /// </summary>
    public void SetCurrentLevelObjective(int getLevelCash, bool getUseTime, float getSeconds, float getMinutes, bool useMap,
        LevelManager currentLevel, GameObject? playerPos)
    {
        Time.TimeScale = 1;
        levelCash = getLevelCash;
        seconds = getSeconds;
        minutes = getMinutes;
        if (getUseTime) MissionCountdown.Prepare(minutes, seconds);
        currentActiveLevel = currentLevel;
        useTimeLimit = getUseTime;
        currentPlayer = playerPos;
        GetPlayerGameobjects(playerPos);
        Screens.ShowBriefing();
        KeepBackdropPicture(BriefingBackdropSeconds);
        objectiveTextTyperwithOutCutScene?.StartTexting(BriefingText(gameData.levelObjectives));
        if (hintText != null) hintText.text = BriefingText(gameData.levelHints);
    }

    /// <summary>The briefing's confirm button: play starts, with the countdown if the mission has one.</summary>
    public void OkButton()
    {
        Time.TimeScale = 1;
        timeCheck = true;
        isGameRunning = true;
        playTime.Start(Time.GameTime, useTimeLimit ? minutes * 60 + seconds : null);
        KeepBackdropPicture(0);
        // A briefing confirmed within the typing's start delay would otherwise start typing on the hidden card.
        objectiveTextTyperwithOutCutScene?.Cancel();
        Screens.ShowPlay(useTimeLimit, BriefingText(gameData.levelHints));
        if (MissionSelectors.FromStore().IsEndlessMode) ShowKillCounter();
        Started?.Invoke();
    }

    /// <summary>
    /// Behind the briefing card the world may be shown from a picture this old (drawn anew at once
    /// when the view moves): its traffic and crowd step five times a second there, which the card
    /// draws the eye from, and the window draws and presents little more than that while the card
    /// is read; once play starts every frame draws the world.
    /// </summary>
    public const float BriefingBackdropSeconds = 0.2f;

    private static void KeepBackdropPicture(float seconds)
    {
        foreach (var cam in Component.FindObjectsOfType<Camera>())
            if (cam.targetTexture is null) cam.keepPictureSeconds = seconds;
    }

    /// <summary>The level data entry of the running mission: 13 prisoner mode, 14 zombie mode, k − 1 for story mission k.</summary>
    public static int BriefingEntry(MissionSelectors saved) =>
        saved.IsPrisonerMode ? GameDataEntries.PrisonerMode
        : saved.IsZombieMode ? GameDataEntries.ZombieMode
        : saved.IsLongShot ? LongShots.Entry(LongShots.Exists(saved.LongShot) ? saved.LongShot : 1)
        : GameDataEntries.StoryEntry(saved.StoryOneMission);

    private static string BriefingText(IReadOnlyList<string> entries)
    {
        int entry = BriefingEntry(MissionSelectors.FromStore());
        if (entry >= 0 && entry < entries.Count) return Game.Scenes.Bodies.MarkerWording.For(entries[entry]);
        Debug.LogWarning($"The level data has no briefing entry {entry}.");
        return "";
    }

    // Kills first, as a counter reads ("00 / 20"), not the total over the kills.
    private void ShowKillCounter() => Screens.ShowKillCounter(Game.Screens.KillCounterText.Format(0, TotalEnemies()));

    /// <summary>The number of enemies the endless mode sends in, as the counter's total.</summary>
    private static int TotalEnemies() => SurvivalMode.instance != null ? SurvivalMode.instance.totalEnemy : 0;
}
