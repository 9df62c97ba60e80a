using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// How large things look from one camera, in window pixels, for drawing a mesh's coarse stand-in
/// when it covers only a few pixels: far passers-by are most of a street's triangles, and under the
/// software renderer every vertex costs the drawing thread.
/// </summary>
internal readonly struct ShownSize
{
    /// <summary>A mesh whose bounding sphere looks smaller than this radius is drawn coarse.</summary>
    public const float CoarseBelowPixels = 10f;

    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly float pixelsAtOneMetre;

    public ShownSize(Platform.Rendering.Camera camera, int windowHeight)
    {
        eye = camera.Transform.Position;
        forward = camera.Transform.Forward;
        pixelsAtOneMetre = windowHeight / 2f / MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
    }

    /// <summary>The radius on screen of a sphere in front of the camera (those beside the eye count as huge).</summary>
    public float PixelRadius(in BoundingSphere sphere)
    {
        float depth = Vector3.Dot(sphere.Centre - eye, forward);
        return depth <= sphere.Radius ? float.PositiveInfinity : sphere.Radius * pixelsAtOneMetre / depth;
    }

    /// <summary>Whether something seen at <paramref name="sphere"/> is drawn from its coarse stand-in.</summary>
    public bool IsSmall(in BoundingSphere sphere) => PixelRadius(sphere) < CoarseBelowPixels;
}
