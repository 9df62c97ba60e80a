namespace Platform.UI;

/// <summary>Shapes the backend draws from primitives (our own icons; no image files).</summary>
public enum SpriteShape
{
    None,
    Disc,
    Ring,
    Pause,
    Play,
    Gear,
    Lock,
    Coin,
    Crosshair,
    Lungs,
    ChevronLeft,
    ChevronRight,
    Check,
    Star,
    Clock,
    Plus,
    Minus,
    Close,
    Bolt,
    Bullet,
}
