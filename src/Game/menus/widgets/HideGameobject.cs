using Platform.Core;

namespace Game.Menus.Widgets;

/// <summary>For bound buttons and events: hides its own object.</summary>
public sealed class HideGameobject : Component
{
    public void HideThis() => GameObject.SetActive(false);
}
