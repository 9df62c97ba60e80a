namespace Platform.UI;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, from 12 o'clock clockwise unless told otherwise.</summary>
    Radial360,
}
