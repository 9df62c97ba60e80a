using System.Diagnostics;
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// The world's picture kept in a render texture for a backdrop whose cameras allow it (behind the
/// menus, behind a briefing card): laid again while every camera stands as it did, the window and
/// the quality are the same and the shortest allowed time has not run out. Drawing the world
/// costs the software rasteriser tens of milliseconds of its threads; laying the picture, one copy.
/// </summary>
internal sealed class KeptWorldPicture : IDisposable
{
    private readonly List<CameraPose> poses = new();
    private RenderTexture2D? target;
    private Look look;
    private long drawnAt;

    /// <summary>How long the picture of these cameras may be kept: the least they allow, 0 if any draws every frame or into a picture of its own.</summary>
    public static float HoldSeconds(IReadOnlyList<Platform.Rendering.Camera> cameras)
    {
        if (cameras.Count == 0) return 0;
        float hold = float.PositiveInfinity;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.targetTexture is not null || !(cam.keepPictureSeconds > 0)) return 0;
            hold = MathF.Min(hold, cam.keepPictureSeconds);
        }
        return hold;
    }

    /// <summary>Whether the kept picture still shows these cameras as they would draw now.</summary>
    public bool StillShows(IReadOnlyList<Platform.Rendering.Camera> cameras, in Look now, float holdSeconds)
    {
        if (target is null || !now.Equals(look) || poses.Count != cameras.Count) return false;
        if (Stopwatch.GetElapsedTime(drawnAt).TotalSeconds >= holdSeconds) return false;
        for (int i = 0; i < cameras.Count; i++)
            if (!poses[i].StillMatches(cameras[i], now.Height)) return false;
        return true;
    }

    /// <summary>Starts drawing the world into the picture (the window's size), noting what it shows.</summary>
    public void Begin(IReadOnlyList<Platform.Rendering.Camera> cameras, in Look now)
    {
        if (target is { } old && (old.Texture.Width != now.Width || old.Texture.Height != now.Height))
        {
            UnloadRenderTexture(old);
            target = null;
        }
        target ??= LoadRenderTexture(now.Width, now.Height);
        look = now;
        poses.Clear();
        for (int i = 0; i < cameras.Count; i++) poses.Add(CameraPose.Of(cameras[i]));
        drawnAt = Stopwatch.GetTimestamp();
        BeginTextureMode(target.Value);
    }

    public void End() => EndTextureMode();

    /// <summary>Lays the picture over the whole window as it is, without blending, so it reads the same as the world drawn there.</summary>
    public void Show()
    {
        var texture = target!.Value.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Forgets the picture (a frame drawn directly), so a later backdrop starts from a fresh one.</summary>
    public void Forget() => poses.Clear();

    public void Dispose()
    {
        if (target is { } t) UnloadRenderTexture(t);
        target = null;
    }

    /// <summary>What the picture depends on besides the cameras: the window, the part of it drawn and the opening round which it is black, the quality's reach and shadows.</summary>
    public readonly record struct Look(int Width, int Height, Platform.UI.Rect Visible, Platform.UI.RoundOpening.Circle? Opening, float DrawDistance, bool SunShadows);

    /// <summary>
    /// Where a camera stood and how it saw when the picture was drawn. A view that turned by less
    /// than half a pixel, or moved by less than a few millimetres (an aim's breathing), still matches:
    /// the kept picture then lies within half a pixel of a fresh one, and for at most the hold.
    /// </summary>
    private readonly record struct CameraPose(Platform.Rendering.Camera Camera, Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView,
        float Near, float Far, int CullingMask, CameraClearFlags Clear, Platform.Rendering.Color Background)
    {
        private const float StillMetres = 0.005f;

        public static CameraPose Of(Platform.Rendering.Camera c) =>
            new(c, c.Transform.Position, c.Transform.Forward, c.Transform.Up, c.fieldOfView, c.nearClipPlane, c.farClipPlane, c.cullingMask, c.clearFlags, c.backgroundColor);

        public bool StillMatches(Platform.Rendering.Camera c, int height)
        {
            var now = Of(c);
            if (this with { Position = now.Position, Forward = now.Forward, Up = now.Up } != now) return false;
            // For small turns the distance between unit directions is the angle, in radians.
            float halfPixel = 0.5f * FieldOfView * MathF.PI / 180f / Math.Max(height, 1);
            return Vector3.Distance(Position, now.Position) < StillMetres
                && Vector3.Distance(Forward, now.Forward) < halfPixel && Vector3.Distance(Up, now.Up) < halfPixel;
        }
    }
}
