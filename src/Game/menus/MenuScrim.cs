using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus;

/// <summary>
/// The shade between the city backdrop and a menu screen, so text reads over a bright sky: navy
/// that is deepest at the left edge (where the main menu's column stands) and thins to the right.
/// </summary>
public static class MenuScrim
{
    private static readonly Color Navy = Color.FromBytes(8, 11, 20);

    public static Image Build(Transform screen, float left, float right)
    {
        var shade = Dim(screen, 1);
        shade.color = Color.White;
        shade.sprite = Sprite.Create(Gradient(left, right), "menu scrim");
        return shade;
    }

    private static Texture2D Gradient(float left, float right)
    {
        const int width = 64;
        var t = new Texture2D(width, 1, "menu scrim");
        for (int x = 0; x < width; x++)
        {
            float k = x / (float)(width - 1);
            t.SetPixel(x, 0, Navy.WithAlpha(left + (right - left) * k * k));
        }
        t.Apply();
        return t;
    }
}
