namespace Platform;

/// <summary>
/// An on/off switch. Setting <see cref="isOn"/> (by a click or from code) raises
/// <see cref="onValueChanged"/> when the value changes. <see cref="graphic"/> is shown while on and
/// <see cref="offGraphic"/> while off; in a <see cref="group"/> one toggle at a time is on.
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
        if (graphic is not null) graphic.Enabled = on;
        if (offGraphic is not null) offGraphic.Enabled = !on;
    }
}
