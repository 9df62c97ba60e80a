using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Base of the widgets the player works (button, toggle, slider, scroll bar, input field): the
/// interactable flag and the hover / pressed / disabled state that the event router keeps and the
/// backend draws (<see cref="CurrentTint"/> on <see cref="targetGraphic"/>, the panel's hover look).
/// A widget that is not interactable still takes the pointer, so nothing under it is clicked.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool isInteractable = true;

    public ColorBlock colors = ColorBlock.Default;

    /// <summary>The graphic tinted by state; the object's own graphic when left unset.</summary>
    public Graphic? targetGraphic;

    public bool interactable
    {
        get => isInteractable;
        set
        {
            isInteractable = value;
            if (!value) IsPressed = false;
        }
    }

    /// <summary>The pointer is over this widget (kept by the event router; a copy starts without it).</summary>
    [field: NotCopied]
    public bool IsHovered { get; internal set; }

    /// <summary>A press began on this widget and is still held (kept by the event router; a copy starts without it).</summary>
    [field: NotCopied]
    public bool IsPressed { get; internal set; }

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered || HasFocus ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Color CurrentTint => colors.For(State);

    /// <summary>Interactable, enabled, on an active object and not under a canvas group that forbids it.</summary>
    public bool IsInteractable() => isInteractable && IsActiveAndEnabled && CanvasGroup.AllowInteraction(GameObject);

    /// <summary>Whether the widget keeps the keyboard (an input field being edited).</summary>
    protected virtual bool HasFocus => false;

    /// <summary>A press on a widget stops here, so the panel behind a button never sees it.</summary>
    public virtual void OnPointerDown(PointerEventData eventData) { }

    public virtual void OnPointerUp(PointerEventData eventData) { }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
