using Platform.Core;
using Platform.Input;

namespace Platform.UI;

// The facade shares its name with its namespace, which Platform.* files would find first.
using Input = Platform.Input.Input;

/// <summary>
/// A one-line text entry. A press on it takes the keyboard (a press anywhere else, Return, or the
/// field going inactive gives it back and raises <see cref="onEndEdit"/>). While it has the keyboard
/// it reads the typed characters of each frame (<see cref="Input.InputString"/>, where '\b' is
/// Backspace and '\n' Return), Delete and the left/right arrows. <see cref="characterLimit"/> counts
/// characters as the player sees them (an emoji or an accented letter is one) and 0 means no limit;
/// control characters are dropped. <see cref="textComponent"/> shows the text, <see cref="placeholder"/>
/// shows while it is empty. Return also presses <see cref="submitButton"/>, when there is one, so
/// a name typed and confirmed with Return is sent as if its form's button were clicked.
/// </summary>
public sealed class InputField : Selectable, IUpdatable
{
    private string current = "";
    private int caret;
    private double caretShownSince;

    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;

    /// <summary>Caret blinks per second.</summary>
    public float caretBlinkRate = 1f;
    public readonly UIEvent<string> onValueChanged = new();
    public readonly UIEvent<string> onEndEdit = new();

    /// <summary>
    /// Whether the field takes a text the player's typing would make; what it refuses is not
    /// taken (a name that would not fit where it is shown), only the start of a typed character
    /// that it does take. Null takes all.
    /// </summary>
    public Predicate<string>? accepts;

    /// <summary>The form's button that Return presses after ending the edit (its own shortcut is ignored while the field is edited).</summary>
    public Button? submitButton;

    public string text
    {
        get => current;
        set => SetText(value, notify: true);
    }

    /// <summary>Caret position as an index into <see cref="text"/>, always between two characters.</summary>
    public int caretPosition
    {
        get => caret;
        set { caret = TextElements.SnapBack(current, value); ShowCaretNow(); }
    }

    public bool isFocused { get; private set; }

    /// <summary>Whether the blinking caret is drawn this frame (real time, so it blinks while the game is paused).</summary>
    public bool CaretVisible => isFocused && ((RealTime - caretShownSince) * caretBlinkRate % 1.0) < 0.5;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) ActivateInputField();
    }

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        var ui = UISystem.For(GameObject.Engine);
        if (ui.FocusedField is { } other && other != this) other.DeactivateInputField();
        ui.FocusedField = this;
        isFocused = true;
        caret = current.Length;
        ShowCaretNow();
    }

    /// <summary>Gives the keyboard back and raises <see cref="onEndEdit"/> with the text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        var ui = UISystem.For(GameObject.Engine);
        if (ui.FocusedField == this) ui.FocusedField = null;
        onEndEdit.Invoke(current);
    }

    public void Update()
    {
        if (!isFocused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        foreach (var element in TextElements.Split(Input.InputString))
        {
            if (!isFocused) return;
            Apply(element);
        }
        if (!isFocused) return;
        if (Input.TakeKeyDown(KeyCode.Return)) { Submit(); return; }
        if (Input.GetKeyDown(KeyCode.Delete)) DeleteForward();
        if (Input.GetKeyDown(KeyCode.LeftArrow)) caretPosition = TextElements.Previous(current, caret);
        if (Input.GetKeyDown(KeyCode.RightArrow)) caretPosition = TextElements.Next(current, caret);
    }

    protected override bool HasFocus => isFocused;

    protected internal override void OnEnable() => ShowText();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void Apply(string element)
    {
        switch (element)
        {
            case "\b": DeleteBack(); break;
            case "\n" or "\r" or "\r\n": Submit(); break;
            default:
                if (IsTypeable(element)) Insert(element);
                break;
        }
    }

    private static bool IsTypeable(string element) => !char.IsControl(element[0]);

    private void Submit()
    {
        // The field owns the Enter that sends it: nothing later in the frame answers it again.
        GameObject.Engine.Input.TakeKey(KeyCode.Return);
        DeactivateInputField();
        submitButton?.Press();
    }

    private void Insert(string element)
    {
        if (characterLimit > 0 && TextElements.Count(current) >= characterLimit) return;
        element = AcceptedStart(element);
        if (element.Length == 0) return;
        var next = current.Insert(caret, element);
        // A combining mark joins the character before it; keep the caret after the joined character.
        int nextCaret = TextElements.SnapBack(next, caret + element.Length);
        if (nextCaret < caret + element.Length) nextCaret = TextElements.Next(next, nextCaret);
        SetText(next, notify: true);
        caretPosition = nextCaret;
    }

    /// <summary>As much of a typed character, in whole code points from its start, as <see cref="accepts"/> takes (a letter typed with more marks than allowed keeps the first ones).</summary>
    private string AcceptedStart(string element)
    {
        if (accepts is null) return element;
        for (int end = element.Length; end > 0; end--)
        {
            if (end < element.Length && char.IsLowSurrogate(element[end]) && char.IsHighSurrogate(element[end - 1])) continue;
            if (accepts(current.Insert(caret, element[..end]))) return element[..end];
        }
        return "";
    }

    private void DeleteBack()
    {
        if (caret == 0) return;
        int start = TextElements.Previous(current, caret);
        var next = current.Remove(start, caret - start);
        SetText(next, notify: true);
        caretPosition = start;
    }

    private void DeleteForward()
    {
        if (caret >= current.Length) return;
        int end = TextElements.Next(current, caret);
        SetText(current.Remove(caret, end - caret), notify: true);
        caretPosition = caret;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && TextElements.Count(value) > characterLimit) value = TextElements.Take(value, characterLimit);
        if (value == current) return;
        current = value;
        caret = TextElements.SnapBack(current, Math.Min(caret, current.Length));
        ShowText();
        if (notify) onValueChanged.Invoke(current);
    }

    private void ShowText()
    {
        if (textComponent is not null) textComponent.text = current;
        if (placeholder is not null) placeholder.Enabled = current.Length == 0;
    }

    private void ShowCaretNow() => caretShownSince = RealTime;

    private double RealTime => GameObject.Engine.Clock.RealTimeExact;
}
