namespace Platform.UI;

/// <summary>Where filling starts: left, bottom or 12 o'clock (Start), or the opposite side (End).</summary>
public enum FillOrigin
{
    Start,
    End,
}
