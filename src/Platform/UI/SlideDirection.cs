namespace Platform.UI;

/// <summary>Which way a slider or a scroll bar grows on screen.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
