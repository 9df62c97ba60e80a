namespace Game.Options;

/// <summary>Which decisive shots the slow-motion bullet camera follows.</summary>
public enum BulletCameraMode
{
    Always,
    LastShotOnly,
    Never,
}
