using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The one place where the model's left-handed space (+Z forward, +X right) meets OpenGL's
/// right-handed one: everything is drawn with X mirrored. The picture is unchanged, but a mirror
/// reverses the turn of every triangle, so the 3D pass culls front faces instead of back faces.
/// </summary>
internal static class Handedness
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>A model-space point or direction in drawing space.</summary>
    public static Vector3 ToDrawing(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>A row-vector world matrix as raylib takes it: mirrored, then transposed (raylib's layout is the transpose of System.Numerics').</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);
}
