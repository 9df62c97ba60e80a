using Game.Combat.Ballistics;

namespace Game.Scenes.Rig;

/// <summary>
/// One rifle's authored values: its cycle, its bullet, its feel and its model. Times are seconds
/// of game time; the clips' lengths set how long the bolt and the reload take.
/// </summary>
public sealed record RifleProfile
{
    public required string Name { get; init; }
    public float FireRate { get; init; } = 0.2f;

    /// <summary>Seconds after a shot before the bolt is worked.</summary>
    public float CooldownTime { get; init; } = 0.8f;
    public bool SemiAuto { get; init; }
    public int ClipSize { get; init; } = 5;
    public float KickPower { get; init; } = 10f;
    public int Damage { get; init; } = 70;
    public int HitForce { get; init; } = 30;

    /// <summary>The cartridge it fires, with the scope's height and the zero: how its bullet flies.</summary>
    public required Cartridge Ballistics { get; init; }

    /// <summary>0..1: how loud the shot is (a suppressor makes it quiet).</summary>
    public float ShotVolume { get; init; } = 1f;
    public float ShootSeconds { get; init; } = 0.35f;
    public float BoltSeconds { get; init; } = 1f;
    public float ReloadSeconds { get; init; } = 2.2f;
    public RifleLook Look { get; init; } = new();
}
