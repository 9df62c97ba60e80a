using Platform.Core;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// A button: a click (press and release on it) or its <see cref="shortcut"/> key runs
/// <see cref="onClick"/>, only while it is interactable. Shortcuts are ignored while an input
/// field is being edited, so typing a name never presses a button.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public readonly UIEvent onClick = new();

    /// <summary>A key that clicks the button while it is shown (KeyCode.None for none).</summary>
    public KeyCode shortcut;

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button from code, as the player would; false if it is not interactable.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    protected internal override void OnEnable() => UISystem.For(GameObject.Engine).Register(this);

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UISystem.For(GameObject.Engine).Unregister(this);
    }
}
