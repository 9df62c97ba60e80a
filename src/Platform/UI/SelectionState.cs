namespace Platform.UI;

/// <summary>How an interactive widget looks at the moment.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
