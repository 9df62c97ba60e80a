namespace Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons (or newton-metres), applied over the next physics step; mass counts.</summary>
    Force,
    /// <summary>Metres per second squared over the next step; mass ignored.</summary>
    Acceleration,
    /// <summary>Newton-seconds, applied at once; mass counts.</summary>
    Impulse,
    /// <summary>Metres per second added at once; mass ignored.</summary>
    VelocityChange,
}
