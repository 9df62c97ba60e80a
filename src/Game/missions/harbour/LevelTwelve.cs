using Game.Session.Scripts;

namespace Game.Missions.Harbour;

/// <summary>Mission 12, the harbour office: both bodyguards down completes the mission (the office workers are the registry's to watch).</summary>
public sealed class LevelTwelve : TwoTargetsDown;
