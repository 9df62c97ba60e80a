namespace Game.Combat.Rifle;

/// <summary>
/// What the rifle's animation shows this frame, as the cycle needs it: whether a reload animation
/// exists, how far the bolt and reload animations have played (normalised time; null while that
/// animation is not the one playing) and whether a case could be ejected (template and spawn set).
/// </summary>
public readonly record struct RifleAnimationProgress(bool HasReloadAnimation, float? Bolt, float? Reload, bool CanEjectCase);
