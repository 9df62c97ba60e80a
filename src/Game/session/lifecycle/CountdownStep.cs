namespace Game.Session.Lifecycle;

/// <summary>What one frame of the countdown asks of the screen.</summary>
/// <param name="ReadOut">the new read-out, or null when it stays as it was</param>
/// <param name="SoundAlarm">play the alarm now (once per mission)</param>
/// <param name="TimeOver">both parts have reached 0: the mission is lost on time</param>
public readonly record struct CountdownStep(string? ReadOut, bool SoundAlarm, bool TimeOver);
