using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Paints the window black at the near plane's depth all round a round opening of the interface,
/// before a camera draws: the world's pixels there then fail the depth test before they are
/// shaded, and the opaque picture over them (black there) hides that they were never drawn, or
/// need not be painted there itself. The painted ring lies just outside the circle (a polygon drawn
/// round it, a pixel and a half farther out), so no pixel that shows is lost.
/// </summary>
internal static class OpeningDepth
{
    public const int Sides = 96;
    private const float MarginPixels = 1.5f, Far = 20000f;

    /// <summary>The radius of the polygon's corners: its sides then lie a margin outside the circle.</summary>
    public static float PolygonRadius(float circleRadius) => (circleRadius + MarginPixels) / MathF.Cos(MathF.PI / Sides);

    /// <summary>A corner of the polygon round the centre.</summary>
    public static Vector2 Direction(int i)
    {
        float angle = i * 2 * MathF.PI / Sides;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>Call after the camera's clear and before its 3D mode, in the window's own 2D projection (depth 0 at eye z 0).</summary>
    public static void Fill(Platform.UI.RoundOpening.Circle opening)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Ring(opening.Centre, PolygonRadius(opening.Radius));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Quads from each side of the polygon round the circle out past the window.</summary>
    private static void Ring(Vector2 centre, float inner)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(0, 0, 0, 255);
        for (int i = 0; i < Sides; i++)
        {
            var a = Direction(i);
            var b = Direction(i + 1);
            Vector2 a0 = centre + a * inner, b0 = centre + b * inner, a1 = centre + a * Far, b1 = centre + b * Far;
            Vertex(a0); Vertex(b0); Vertex(b1);
            Vertex(a0); Vertex(b1); Vertex(a1);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex3f(p.X, p.Y, 0);
}
