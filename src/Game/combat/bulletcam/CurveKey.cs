
namespace Game.Combat.BulletCam;

/// <summary>One point of a <see cref="FloatCurve"/>: a value at a time.</summary>
public readonly record struct CurveKey(float Time, float Value);
