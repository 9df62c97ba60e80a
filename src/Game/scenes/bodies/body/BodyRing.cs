using Platform.Rendering;

namespace Game.Scenes.Bodies.Body;

/// <summary>
/// One cross-section of a body tube, level in the rest pose: its height, centre, half width and
/// half depth (a squarish ellipse: <see cref="Squareness"/> 2 is round, higher is boxier) and the
/// bones it follows.
/// </summary>
public readonly record struct BodyRing(float Y, float X, float Z, float HalfWidth, float HalfDepth, BoneWeight Weight, float Squareness = 2f);
