using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Menus;

/// <summary>
/// Who answers Esc and Enter in the menus: the topmost shown layer, and only it. Layers are added
/// topmost first (open dialogs before the screens under them, the main menu last). Esc runs the
/// layer's way back; Enter presses its default button when it has one shown (a layer without one
/// leaves Enter to its own widgets: the controls screen binds it, to refuse it). Layers under the
/// topmost are never asked, and a press answered here is taken, so nothing else acts on it. An
/// open test ad is above every layer: its modal canvas takes both keys before the menus read them;
/// a field that has the keyboard keeps Enter to send its form. With no layer shown, Esc is the
/// shown screen's way back (<see cref="screens"/>).
/// </summary>
public sealed class MenuKeys : Component, IUpdatable
{
    private readonly List<MenuLayer> layers = new();

    /// <summary>The menus' screens, whose way back Esc takes when no layer is shown over them.</summary>
    public MenuNavigator? screens;

    /// <summary>Adds a layer under those added before: it owns the keys while <paramref name="shown"/> is shown and no earlier layer is.</summary>
    public void Add(GameObject shown, Action back, Button? enter = null) => layers.Add(new MenuLayer(shown, back, enter));

    public void Update()
    {
        if (Topmost() is not { } top)
        {
            if (screens != null && Input.TakeKeyDown(KeyCode.Escape)) screens.Back();
            return;
        }
        if (Input.TakeKeyDown(KeyCode.Escape))
        {
            top.Back();
            return;
        }
        if (UISystem.Current.Router.IsTextEntryActive) return;
        if (top.Enter is { IsActiveAndEnabled: true } button && Input.TakeKeyDown(KeyCode.Return)) button.Press();
    }

    /// <summary>The shown layer nearest the top, or null when none is shown.</summary>
    public MenuLayer? Topmost()
    {
        foreach (var layer in layers)
            if (layer.Shown != null && layer.Shown.ActiveInHierarchy) return layer;
        return null;
    }
}
