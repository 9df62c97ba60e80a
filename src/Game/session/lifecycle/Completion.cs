namespace Game.Session.Lifecycle;

/// <summary>What a completion unlocks (the new unlocked counts of story one and story two, none when it leaves them alone) and pays.</summary>
public readonly record struct Completion(int? StoryOneUnlocked, int? StoryTwoUnlocked, EarnedCash Earned);
