using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace Desktop.UI;

/// <summary>
/// Our icons, drawn from raylib shapes into a square of <c>s</c> pixels in white and greys (the
/// tint gives them their colour; the greys keep a coin's rim and star apart). Drawn large and
/// scaled down by <see cref="IconCache"/>, so their edges come out smooth.
/// </summary>
internal static class IconShapes
{
    private static readonly RColor White = new(255, 255, 255, 255);
    private static readonly RColor Light = new(225, 225, 225, 255);
    private static readonly RColor Mid = new(190, 190, 190, 255);
    private static readonly RColor Deep = new(150, 150, 150, 255);
    private static readonly RColor Transparent = new(255, 255, 255, 0);

    public static void Draw(SpriteShape shape, float s)
    {
        var c = new Vector2(s / 2, s / 2);
        switch (shape)
        {
            case SpriteShape.Disc: DrawCircleV(c, s * 0.5f, White); break;
            case SpriteShape.Ring: DrawRing(c, s * 0.4f, s * 0.5f, 0, 360, 96, White); break;
            case SpriteShape.Pause: Pause(s); break;
            case SpriteShape.Play: Triangle(new(s * 0.26f, s * 0.16f), new(s * 0.26f, s * 0.84f), new(s * 0.86f, s * 0.5f), White); break;
            case SpriteShape.Gear: Gear(c, s); break;
            case SpriteShape.Lock: Lock(s); break;
            case SpriteShape.Coin: Coin(c, s); break;
            case SpriteShape.Crosshair: Crosshair(c, s); break;
            case SpriteShape.Lungs: Lungs(s); break;
            case SpriteShape.ChevronLeft: Polyline(s * 0.11f, White, new(s * 0.62f, s * 0.2f), new(s * 0.34f, s * 0.5f), new(s * 0.62f, s * 0.8f)); break;
            case SpriteShape.ChevronRight: Polyline(s * 0.11f, White, new(s * 0.38f, s * 0.2f), new(s * 0.66f, s * 0.5f), new(s * 0.38f, s * 0.8f)); break;
            case SpriteShape.Check: Polyline(s * 0.12f, White, new(s * 0.2f, s * 0.52f), new(s * 0.42f, s * 0.74f), new(s * 0.82f, s * 0.28f)); break;
            case SpriteShape.Star: Star(c, s * 0.48f, s * 0.2f, White); break;
            case SpriteShape.Clock: Clock(c, s); break;
            case SpriteShape.Plus: Plus(c, s, vertical: true); break;
            case SpriteShape.Minus: Plus(c, s, vertical: false); break;
            case SpriteShape.Close:
                Polyline(s * 0.11f, White, new(s * 0.24f, s * 0.24f), new(s * 0.76f, s * 0.76f));
                Polyline(s * 0.11f, White, new(s * 0.76f, s * 0.24f), new(s * 0.24f, s * 0.76f));
                break;
            case SpriteShape.Bolt: Bolt(s); break;
            case SpriteShape.Bullet: Bullet(s); break;
        }
    }

    private static void Pause(float s)
    {
        float w = s * 0.22f, h = s * 0.68f, y = s * 0.16f;
        DrawRectangleRounded(new RRect(s * 0.24f, y, w, h), 0.4f, 8, White);
        DrawRectangleRounded(new RRect(s * 0.54f, y, w, h), 0.4f, 8, White);
    }

    private static void Gear(Vector2 c, float s)
    {
        float toothW = s * 0.17f, toothL = s * 0.2f;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 45f;
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            var at = c + dir * (s * 0.38f);
            DrawRectanglePro(new RRect(at.X, at.Y, toothL, toothW), new Vector2(toothL / 2, toothW / 2), angle, White);
        }
        DrawRing(c, s * 0.13f, s * 0.36f, 0, 360, 72, White);
    }

    private static void Lock(float s)
    {
        var top = new Vector2(s * 0.5f, s * 0.42f);
        DrawRing(top, s * 0.15f, s * 0.24f, 180, 360, 48, White);
        DrawRectangleRec(new RRect(s * 0.26f, s * 0.42f, s * 0.09f, s * 0.08f), White);
        DrawRectangleRec(new RRect(s * 0.65f, s * 0.42f, s * 0.09f, s * 0.08f), White);
        DrawRectangleRounded(new RRect(s * 0.18f, s * 0.46f, s * 0.64f, s * 0.46f), 0.25f, 8, White);
        // The keyhole is cut out, so the lock reads on any background.
        Erase(() =>
        {
            DrawCircleV(new Vector2(s * 0.5f, s * 0.63f), s * 0.065f, Transparent);
            DrawRectangleRec(new RRect(s * 0.475f, s * 0.63f, s * 0.05f, s * 0.15f), Transparent);
        });
    }

    private static void Coin(Vector2 c, float s)
    {
        DrawCircleV(c, s * 0.48f, Mid);
        DrawCircleV(c, s * 0.39f, White);
        Star(c, s * 0.25f, s * 0.105f, Deep);
    }

    private static void Crosshair(Vector2 c, float s)
    {
        DrawRing(c, s * 0.27f, s * 0.34f, 0, 360, 72, White);
        float t = s * 0.07f, len = s * 0.2f;
        DrawRectangleRec(new RRect(c.X - t / 2, s * 0.04f, t, len), White);
        DrawRectangleRec(new RRect(c.X - t / 2, s * 0.96f - len, t, len), White);
        DrawRectangleRec(new RRect(s * 0.04f, c.Y - t / 2, len, t), White);
        DrawRectangleRec(new RRect(s * 0.96f - len, c.Y - t / 2, len, t), White);
        DrawCircleV(c, s * 0.06f, White);
    }

    private static void Lungs(float s)
    {
        DrawEllipse((int)(s * 0.3f), (int)(s * 0.6f), s * 0.2f, s * 0.33f, Light);
        DrawEllipse((int)(s * 0.7f), (int)(s * 0.6f), s * 0.2f, s * 0.33f, Light);
        // A gap between the lobes for the windpipe, cut out so it reads on any background.
        Erase(() => DrawRectangleRec(new RRect(s * 0.44f, s * 0.2f, s * 0.12f, s * 0.8f), Transparent));
        DrawRectangleRounded(new RRect(s * 0.47f, s * 0.04f, s * 0.06f, s * 0.5f), 0.5f, 6, White);
        Polyline(s * 0.06f, White, new(s * 0.5f, s * 0.46f), new(s * 0.36f, s * 0.6f));
        Polyline(s * 0.06f, White, new(s * 0.5f, s * 0.46f), new(s * 0.64f, s * 0.6f));
    }

    private static void Clock(Vector2 c, float s)
    {
        DrawRing(c, s * 0.36f, s * 0.46f, 0, 360, 72, White);
        Polyline(s * 0.09f, White, c, new Vector2(c.X, s * 0.24f));
        Polyline(s * 0.09f, White, c, new Vector2(s * 0.68f, c.Y + s * 0.06f));
    }

    private static void Plus(Vector2 c, float s, bool vertical)
    {
        float t = s * 0.14f, len = s * 0.7f;
        DrawRectangleRounded(new RRect(c.X - len / 2, c.Y - t / 2, len, t), 0.5f, 6, White);
        if (vertical) DrawRectangleRounded(new RRect(c.X - t / 2, c.Y - len / 2, t, len), 0.5f, 6, White);
    }

    private static void Bolt(float s)
    {
        Triangle(new(s * 0.58f, s * 0.04f), new(s * 0.22f, s * 0.56f), new(s * 0.52f, s * 0.56f), White);
        Triangle(new(s * 0.48f, s * 0.44f), new(s * 0.78f, s * 0.44f), new(s * 0.42f, s * 0.96f), White);
        DrawRectangleRec(new RRect(s * 0.44f, s * 0.44f, s * 0.1f, s * 0.12f), White);
    }

    private static void Bullet(float s)
    {
        float x = s * 0.36f, w = s * 0.28f;
        DrawCircleSector(new Vector2(s * 0.5f, s * 0.34f), w / 2, 180, 360, 32, Light);
        DrawRectangleRec(new RRect(x, s * 0.34f, w, s * 0.16f), Light);
        DrawRectangleRec(new RRect(x, s * 0.52f, w, s * 0.34f), White);
        DrawRectangleRec(new RRect(x - s * 0.03f, s * 0.86f, w + s * 0.06f, s * 0.08f), Mid);
    }

    private static void Star(Vector2 c, float outer, float inner, RColor color)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90 + i * 36) * MathF.PI / 180;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        for (int i = 0; i < 10; i++) Triangle(c, points[i], points[(i + 1) % 10], color);
    }

    /// <summary>Thick strokes with round joints.</summary>
    private static void Polyline(float thickness, RColor color, params Vector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++) DrawLineEx(points[i], points[i + 1], thickness, color);
        foreach (var p in points) DrawCircleV(p, thickness / 2, color);
    }

    /// <summary>raylib culls triangles wound the wrong way; this draws them whichever way they are given.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) DrawTriangle(a, c, b, color);
        else DrawTriangle(a, b, c, color);
    }

    /// <summary>Draws with blending off, so what is drawn replaces the pixels (a clear colour cuts holes).</summary>
    private static void Erase(Action draw)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.SetBlendFactors(1, 0, 0x8006); // GL_ONE, GL_ZERO, GL_FUNC_ADD
        BeginBlendMode(Raylib_cs.BlendMode.Custom);
        draw();
        EndBlendMode();
    }
}
