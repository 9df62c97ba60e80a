namespace Platform.UI;

/// <summary>The two kinds of button on our screens.</summary>
public enum ButtonLook
{
    /// <summary>Amber, dark caption: the one call to action of a screen.</summary>
    Primary,

    /// <summary>Dark panel, light caption; amber border and accent bar on hover.</summary>
    Secondary,
}
