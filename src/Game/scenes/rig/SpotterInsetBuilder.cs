using System.Numerics;
using Game.Combat.Spotter;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Scenes.Rig;

/// <summary>
/// Builds the spotter inset on the play screen, in the black band left of the lens and under the
/// objective: a card holding the inset's picture (drawn by a camera of its own into a render
/// texture), a ring for the scope's view and a pool of target marks. Sizes are reference pixels.
/// </summary>
public static class SpotterInsetBuilder
{
    public const float PictureWidth = 420f, PictureHeight = 236f;
    public const int MarkCount = 8;
    private const float Pad = 10f, CaptionHeight = 34f;

    /// <summary>The picture's pixels: a little finer than it shows at the reference size.</summary>
    private const int TextureWidth = 480, TextureHeight = 270;

    public static SpotterInset Build(GameObject playScreen, GameObject scope)
    {
        var card = Card("SpotterInset", playScreen.Transform, TopLeft, new Vector2(32, 178),
            new Vector2(PictureWidth + 2 * Pad, PictureHeight + CaptionHeight + 2 * Pad));
        card.raycastTarget = false;
        Caption(card.Transform, TopLeft, new Vector2(Pad + 6, Pad + 2), 200, "SPOTTER");
        var texture = new RenderTexture(TextureWidth, TextureHeight, "Spotter view");
        var picture = UIFactory.Container(card, "Picture").Place(TopLeft, new Vector2(Pad, Pad + CaptionHeight), new Vector2(PictureWidth, PictureHeight));
        picture.GameObject.AddComponent<RawImage>(r =>
        {
            r.texture = texture;
            r.raycastTarget = false;
        });
        var ring = Icon(picture.Transform, SpriteShape.Ring, Center, Vector2.Zero, 40, Color.White.WithAlpha(0.7f));
        ring.raycastTarget = false;
        var marks = Enumerable.Range(0, MarkCount).Select(i => Mark(picture.Transform, i)).ToList();
        var camera = new GameObject("SpotterCamera").AddComponent<Camera>(c =>
        {
            c.targetTexture = texture;
            c.fieldOfView = SpotterView.WidestFieldOfView;
            c.farClipPlane = 2000;
        });
        camera.Enabled = false;
        card.GameObject.SetActive(false);
        // Not on the play screen: the inset must still turn its camera off while that screen is hidden.
        return new GameObject("SpotterInset").AddComponent<SpotterInset>(s =>
        {
            s.scope = scope;
            s.panel = card.GameObject;
            s.spotter = camera;
            s.lensRing = ring.GetComponent<UIRect>();
            s.pictureHeight = PictureHeight;
            s.lensShareOfHeight = ScopeOverlayBuilder.LensRadius * 2 / 1080f;
            s.marks = marks;
        });
    }

    private static Image Mark(Transform picture, int index)
    {
        var mark = Icon(picture, SpriteShape.Ring, Center, Vector2.Zero, 22, Color.White);
        mark.GameObject.Name = "Mark " + index;
        mark.raycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark;
    }
}
