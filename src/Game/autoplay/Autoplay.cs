using Platform.Core;

namespace Game.Autoplay;

/// <summary>Puts the player bot's hand on an engine's input, the same way in the window and headless.</summary>
public static class Autoplay
{
    /// <param name="finished">told once how the mission ended</param>
    /// <param name="targets">who to shoot; the mission's registered enemies when null</param>
    /// <param name="zones">where to aim on a target; what the mission's rule asks when null</param>
    public static AutoplayPilot Install(Engine engine, Action<AutoplayResult> finished, TargetFinder? targets = null, int[]? zones = null)
    {
        var pilot = new AutoplayPilot(finished, targets, zones);
        engine.Input.Source = new AutoplayInput(engine.Input.Source, pilot);
        return pilot;
    }
}
