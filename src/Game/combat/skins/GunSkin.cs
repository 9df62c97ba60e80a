using Platform.Rendering;

namespace Game.Combat.Skins;

/// <summary>One retexturing set: the renderers to retexture and one texture for each, in the same order.</summary>
public sealed class GunSkin
{
    public List<Renderer> mesh = new();
    public List<Texture2D> mat = new();
}
