using Game.Combat.Kit;
using Game.Save;
using Platform;

namespace Game.Autoplay;

/// <summary>Puts the player bot's hand on an engine's input, the same way in the window and headless.</summary>
public static class Autoplay
{
    /// <summary>The look sensitivity a first run saves (the start-up's default).</summary>
    public const float FirstRunSensitivity = 5f;

    /// <param name="finished">told once how the mission ended</param>
    /// <param name="targets">who to shoot; the mission's registered enemies when null</param>
    public static AutoplayPilot Install(Engine engine, Action<AutoplayResult> finished, Func<IEnumerable<DamageComponent>>? targets = null)
    {
        PlayAsReturningPlayer(engine);
        var pilot = new AutoplayPilot(finished, targets);
        engine.Input.Source = new AutoplayInput(engine.Input.Source, pilot);
        return pilot;
    }

    /// <summary>
    /// The bot plays as a player past the first run. A development start straight into a mission
    /// skips the start-up, so a fresh profile has no look sensitivity saved, which reads as 0 and
    /// leaves the view unable to turn; the bot saves the first run's value for such a profile.
    /// </summary>
    private static void PlayAsReturningPlayer(Engine engine)
    {
        if (PlayerPrefs.HasKey(PlayerPrefsManager.SensitivityPref)) return;
        PlayerPrefsManager.SetSensitivity(FirstRunSensitivity);
        engine.Log.Info($"Autoplay: this profile never went through the first run; its look sensitivity is set to the first run's {FirstRunSensitivity}.");
    }
}
