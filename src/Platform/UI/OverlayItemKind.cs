/*
 * Marks whether GUI.Label or GUI.Box recorded an OverlayItem; both are stored alike.
 */
namespace Platform.UI;

public enum OverlayItemKind
{
    Label,
    Box,
}
