namespace Game.Session.Lifecycle;

/// <summary>The cash a completion shows and credits (the same amount), and whether there is a next mission to offer.</summary>
public readonly record struct EarnedCash(int Amount, bool HideNextButton);
