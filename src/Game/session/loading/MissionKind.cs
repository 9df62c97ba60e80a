namespace Game.Session.Loading;

/// <summary>What the gameplay scene runs, as the saved choices decide it.</summary>
public enum MissionKind { None, Testing, Prisoner, Zombie, StoryOne, StoryTwo, LongShot }
