using System.Numerics;

namespace Platform.UI;

/// <summary>What the desktop controls need to know from the user interface to keep clicks on widgets away from the game.</summary>
public interface IWidgetInput
{
    /// <summary>Whether a widget that takes the pointer lies under this window point.</summary>
    bool IsOverWidget(Vector2 screenPoint);

    /// <summary>An input field has the keyboard: keys are text, not game controls.</summary>
    bool IsTextEntryActive { get; }

    /// <summary>The cursor is captured (mouse look): widgets ignore the hidden pointer.</summary>
    bool PointerLocked { get; set; }
}
