namespace Platform.Input;

/// <summary>What the game wants of the mouse cursor; the window applies it.</summary>
public enum CursorMode
{
    /// <summary>Free pointer; a left-button drag turns the view (the menus' showcase).</summary>
    DragLook,

    /// <summary>Hidden and locked to the window: its motion turns the view (mouse look while playing).</summary>
    Captured,

    /// <summary>Free pointer for the screens over a mission; nothing the pointer does turns the view.</summary>
    Pointer,

    /// <summary>Free pointer for a view turned by dragging over a mission (the shot debrief): a left drag away from widgets turns it, and nothing fires.</summary>
    Orbit,
}
