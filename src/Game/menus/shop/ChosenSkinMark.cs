using Game.Save;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Shop;

/// <summary>
/// Gives the skin button of the chosen skin (the one worn in missions) an amber rim, so the row of
/// swatches says which finish is on: it follows the saved choice, whichever control changed it.
/// </summary>
public sealed class ChosenSkinMark : Component, IUpdatable
{
    public static readonly PanelStyle Plain = UiTheme.SecondaryButton;
    public static readonly PanelStyle Chosen = UiTheme.SecondaryButton with { BorderColor = UiTheme.Amber, BorderWidth = 3 };

    /// <summary>The skin buttons' faces, in skin order.</summary>
    public List<Image> faces = new();

    public void Update()
    {
        int chosen = PlayerPrefsManager.GetCurrentlySelectedSkinPref();
        for (int i = 0; i < faces.Count; i++)
        {
            var look = i == chosen ? Chosen : Plain;
            if (!ReferenceEquals(faces[i].panel, look)) faces[i].panel = look;
        }
    }
}
