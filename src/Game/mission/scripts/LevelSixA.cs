namespace Game.Mission.Scripts;

/// <summary>A variant with two targets: both down completes the mission.</summary>
public sealed class LevelSixA : TwoTargetsDown;
