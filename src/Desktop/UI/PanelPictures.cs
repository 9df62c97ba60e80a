using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Panels laid from kept pictures. The distance shader runs for every pixel of a panel and its
/// soft shadow each frame, which under the software renderer made the menus' cards and buttons
/// cost as much as the world behind them. A panel shape (size, colours, corners, border, shadow)
/// drawn in two frames running is drawn once more into a render texture of its own, and from then
/// on that picture is copied to the panel's place. Shapes that change every frame (a fade, a
/// sweep) are drawn directly and never kept; a picture unused for three seconds is freed. A kept
/// panel lands on whole pixels, at most half a pixel from where the shader would put it.
/// </summary>
internal sealed class PanelPictures : IDisposable
{
    private const int NewPicturesPerFrame = 8;
    private const int KeepFrames = 180;
    private const int CandidateLimit = 512;
    private const int MaxSide = 4096;

    private readonly PanelShader shader;
    private readonly ClipState clip;
    private readonly Dictionary<PanelShape, RenderTexture2D> kept = new();
    private readonly Dictionary<PanelShape, int> lastUse = new();
    private readonly Dictionary<PanelShape, int> candidates = new();
    private readonly List<PanelShape> stale = new();
    private int frame, madeThisFrame;

    public PanelPictures(PanelShader shader, ClipState clip)
    {
        this.shader = shader;
        this.clip = clip;
    }

    /// <summary>Pictures kept now.</summary>
    public int Count => kept.Count;

    public void BeginFrame()
    {
        frame++;
        madeThisFrame = 0;
        if (frame % 60 == 0) FreeUnused();
    }

    public void Draw(in PanelShape p)
    {
        if (!shader.IsReady || MathF.Abs(p.SweepDegrees) < 360f) { shader.Draw(p); return; }
        var key = p with { Rect = new Platform.UI.Rect(0, 0, p.Rect.Width, p.Rect.Height) };
        if (kept.TryGetValue(key, out var picture))
        {
            lastUse[key] = frame;
            Lay(picture, p);
            return;
        }
        bool seenLastFrame = candidates.TryGetValue(key, out int seen) && seen == frame - 1;
        if (!seenLastFrame || madeThisFrame >= NewPicturesPerFrame || !TryMake(key, out picture))
        {
            if (candidates.Count >= CandidateLimit) candidates.Clear();
            candidates[key] = frame;
            shader.Draw(p);
            return;
        }
        madeThisFrame++;
        candidates.Remove(key);
        kept[key] = picture;
        lastUse[key] = frame;
        Lay(picture, p);
    }

    /// <summary>Room round the panel for its shadow, and a pixel for the edge's smoothing.</summary>
    private static int Margin(in PanelShape p) => (int)MathF.Ceiling(PanelShader.Grow(p)) + 1;

    private bool TryMake(in PanelShape key, out RenderTexture2D picture)
    {
        int margin = Margin(key);
        int w = (int)MathF.Ceiling(key.Rect.Width) + 2 * margin, h = (int)MathF.Ceiling(key.Rect.Height) + 2 * margin;
        picture = default;
        if (w > MaxSide || h > MaxSide || w < 1 || h < 1) return false;
        picture = LoadRenderTexture(w, h);
        if (!IsRenderTextureValid(picture)) return false;
        SetTextureFilter(picture.Texture, TextureFilter.Point);
        clip.Suspend();
        BeginTextureMode(picture);
        ClearBackground(new Color(0, 0, 0, 0));
        // The shader's colour and coverage are kept as they are, so laying the picture with the usual
        // blending gives what drawing the panel there gives.
        Rlgl.SetBlendFactors(1, 0, 0x8006); // GL_ONE, GL_ZERO, GL_FUNC_ADD
        BeginBlendMode(BlendMode.Custom);
        shader.Draw(key with { Rect = new Platform.UI.Rect(margin, margin, key.Rect.Width, key.Rect.Height) });
        EndBlendMode();
        EndTextureMode();
        clip.Resume();
        return true;
    }

    /// <summary>The picture at the panel's place; render textures are stored bottom row first.</summary>
    private static void Lay(RenderTexture2D picture, in PanelShape p)
    {
        int margin = Margin(p);
        var at = new Vector2(MathF.Round(p.Rect.X) - margin, MathF.Round(p.Rect.Y) - margin);
        DrawTextureRec(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height), at, Color.White);
    }

    private void FreeUnused()
    {
        stale.Clear();
        foreach (var (key, used) in lastUse)
            if (used < frame - KeepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            UnloadRenderTexture(kept[key]);
            kept.Remove(key);
            lastUse.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var picture in kept.Values) UnloadRenderTexture(picture);
        kept.Clear();
        lastUse.Clear();
    }
}
