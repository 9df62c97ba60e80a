namespace Game.Options;

/// <summary>How much the view shakes, kicks and sways: the full amount, a small share of it, or none.</summary>
public enum MotionLevel
{
    Full,
    Reduced,
    Off,
}
