namespace Game.Combat.FollowCam;

/// <summary>The mouse axis a camera control reads, if any.</summary>
public enum MouseCodeEnum
{
    None = 0,
    ScrollWheel = 1,
    X = 2,
    Y = 3,
}
