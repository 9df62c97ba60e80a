using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Menus.Widgets;

/// <summary>
/// Slides a material's texture up and down, from <see cref="minimum"/> to <see cref="maximum"/> and
/// back. The position along a leg is shared by every instance, so several advance it together.
/// </summary>
public sealed class ImagePingPong : Component, IUpdatable
{
    public float value;
    public float minimum = -1;
    public float maximum = 1;
    /// <summary>Legs per second, as a fraction of a leg.</summary>
    public float lerpSpeed = 0.5f;
    public static float t;
    public Material? mat;

    public void Update()
    {
        value = minimum + (maximum - minimum) * Math.Clamp(t, 0, 1);
        t += lerpSpeed * Time.DeltaTime;
        if (t > 1)
        {
            (minimum, maximum) = (maximum, minimum);
            t = 0;
        }
        mat?.SetTextureOffset(Material.MainTextureProperty, new Vector2(0, value));
    }
}
