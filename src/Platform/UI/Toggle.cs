using Platform.Core;

namespace Platform.UI;

/// <summary>
/// An on/off switch. Setting <see cref="isOn"/> (by a click or from code) raises
/// <see cref="onValueChanged"/> when the value changes. The object of <see cref="graphic"/> (a check
/// mark, with whatever it holds) is shown while on and that of <see cref="offGraphic"/> while off;
/// in a <see cref="group"/> one toggle at a time is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on;

    public Graphic? graphic;
    public Graphic? offGraphic;
    public ToggleGroup? group;
    public readonly UIEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (on && group is { allowSwitchOff: false }) return;
        isOn = !on;
    }

    protected internal override void OnEnable()
    {
        group?.Join(this);
        ShowState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Leave(this);
    }

    private void Set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        if (on) group?.TurnOthersOff(this);
        ShowState();
        if (notify) onValueChanged.Invoke(on);
    }

    private void ShowState()
    {
        Show(graphic, on);
        Show(offGraphic, !on);
    }

    private void Show(Graphic? g, bool visible)
    {
        if (g is null) return;
        // The toggle's own graphic is only switched off, never its object, or the toggle would hide itself.
        if (g.GameObject == GameObject) g.Enabled = visible;
        else g.GameObject.SetActive(visible);
    }
}
