namespace Game.Combat.FollowCam;

/// <summary>The follow camera's value a control changes.</summary>
public enum TargetEnum
{
    Height = 0,
    Distance = 1,
    PanX = 2,
    PanY = 3,
    Pivot = 4,
}
