namespace Game.Combat.Rifle;

/// <summary>
/// How a rifle's cycle shows on its animation: clips played by name (<see cref="Gun"/>) or an
/// animator's triggers and states (<see cref="GunAnimated"/>). Progress is the normalised time of
/// the named animation, or null while that animation is not the one playing.
/// </summary>
internal interface IRifleAnimation
{
    bool HasReloadAnimation { get; }

    /// <summary>Reads what the animation shows this frame (once, before the cycle's step).</summary>
    void BeginFrame();

    void StartBolt();
    float? BoltProgress();
    void EndBolt();

    void StartReload();

    /// <summary>Called every frame while reloading, before the progress is read.</summary>
    void KeepReloading();

    float? ReloadProgress();
    void EndReload();
}
