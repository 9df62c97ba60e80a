namespace Platform;

public enum OverlayItemKind
{
    Label,
    Box,
}
