namespace Platform.Input;

/// <summary>The named buttons and axes the game reads, whatever device holds them.</summary>
public static class ControlNames
{
    public const string Fire = "Fire1";
    public const string Scope = "Scope";
    public const string ZoomIn = "ZoomIn";
    public const string ZoomOut = "ZoomOut";
    public const string Breath = "Breath";
    public const string Reload = "Reload";
    public const string NextRifle = "NextRifle";
    public const string Jump = "Jump";
    public const string Forward = "MoveForward";
    public const string Back = "MoveBack";
    public const string Left = "MoveLeft";
    public const string Right = "MoveRight";
    public const string SkipBulletCamera = "SkipBulletCamera";
    public const string ElevationUp = "ElevationUp";
    public const string ElevationDown = "ElevationDown";
    public const string WindageLeft = "WindageLeft";
    public const string WindageRight = "WindageRight";
    public const string TurretsToZero = "TurretsToZero";

    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";
    public const string ScrollAxis = "Mouse ScrollWheel";
}
