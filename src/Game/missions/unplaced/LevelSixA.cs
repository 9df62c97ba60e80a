using Game.Session.Scripts;
namespace Game.Missions.Unplaced;

/// <summary>A variant with two targets: both down completes the mission.</summary>
public sealed class LevelSixA : TwoTargetsDown;
