namespace Platform.Input;

/// <summary>Which device a bound control is on.</summary>
public enum ControlKind
{
    None,
    Key,
    Mouse,
    Pad,
}
