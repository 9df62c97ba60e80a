using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// The five rifles, in the order of the rifle selection (the saved choice selects by position).
/// Their statistics in the shop (damage, accuracy, range, ammunition) rise from the first to the
/// last, and so do these values: damage, muzzle speed and magazine grow, drop shrinks. Every
/// rifle's damage kills a character with a limb hit (1.5 × 70 ≥ 100 hit points).
/// </summary>
public static class RifleProfiles
{
    public static readonly RifleProfile TrainingRifle = new()
    {
        Name = "Training Rifle",
        CooldownTime = 0.9f,
        ClipSize = 5,
        KickPower = 10,
        Damage = 70,
        BulletSpeed = 780,
        BulletDrop = 1.8f,
        BoltSeconds = 1.15f,
        ReloadSeconds = 2.4f,
        Look = new RifleLook { ScopeLength = 0.27f, ObjectiveRadius = 0.022f, BarrelLength = 0.5f },
    };

    public static readonly RifleProfile MarksmanRifle = new()
    {
        Name = "Marksman Rifle",
        CooldownTime = 0.6f,
        ClipSize = 6,
        KickPower = 9,
        Damage = 75,
        HitForce = 35,
        BulletSpeed = 840,
        BulletDrop = 1.6f,
        BoltSeconds = 0.8f,
        ReloadSeconds = 2.1f,
        Look = new RifleLook
        {
            Stock = Color.FromBytes(72, 86, 56),
            BarrelLength = 0.62f,
            ScopeLength = 0.32f,
            ObjectiveRadius = 0.027f,
            StockShape = StockStyle.Thumbhole,
            FlutedBarrel = true,
            Sunshade = true,
        },
    };

    public static readonly RifleProfile Carbine = new()
    {
        Name = "Carbine",
        FireRate = 0.35f,
        SemiAuto = true,
        ClipSize = 10,
        KickPower = 7,
        Damage = 80,
        BulletSpeed = 720,
        BulletDrop = 2f,
        ShootSeconds = 0.25f,
        BoltSeconds = 0.5f,
        ReloadSeconds = 1.8f,
        Look = new RifleLook
        {
            Stock = Color.FromBytes(150, 128, 92),
            Metal = Color.FromBytes(44, 45, 47),
            BarrelLength = 0.40f,
            ScopeLength = 0.22f,
            ScopeRadius = 0.015f,
            ObjectiveRadius = 0.02f,
            MagazineDepth = 0.09f,
            BoltHandle = false,
            StockShape = StockStyle.Skeleton,
        },
    };

    public static readonly RifleProfile HeavyRifle = new()
    {
        Name = "Heavy Rifle",
        CooldownTime = 1.3f,
        ClipSize = 7,
        KickPower = 14,
        Damage = 85,
        HitForce = 60,
        BulletSpeed = 920,
        BulletDrop = 1.2f,
        BoltSeconds = 1.4f,
        ReloadSeconds = 2.8f,
        Look = new RifleLook
        {
            Stock = Color.FromBytes(56, 60, 50),
            Metal = Color.FromBytes(50, 52, 56),
            BarrelLength = 0.75f,
            BarrelRadius = 0.015f,
            ScopeLength = 0.36f,
            ScopeRadius = 0.018f,
            ObjectiveRadius = 0.031f,
            MagazineDepth = 0.05f,
            MuzzleBrake = true,
            Bipod = true,
            StockShape = StockStyle.Chassis,
        },
    };

    public static readonly RifleProfile SuppressedRifle = new()
    {
        Name = "Suppressed Rifle",
        CooldownTime = 0.45f,
        ClipSize = 8,
        KickPower = 7,
        Damage = 90,
        HitForce = 35,
        BulletSpeed = 870,
        BulletDrop = 1.4f,
        ShotVolume = 0.35f,
        BoltSeconds = 0.7f,
        ReloadSeconds = 1.9f,
        Look = new RifleLook
        {
            Stock = Color.FromBytes(156, 120, 80),
            Metal = Color.FromBytes(66, 68, 62),
            BarrelLength = 0.48f,
            ScopeLength = 0.31f,
            ObjectiveRadius = 0.026f,
            MagazineDepth = 0.04f,
            Suppressor = true,
            StockShape = StockStyle.Precision,
        },
    };

    /// <summary>By rifle index.</summary>
    public static readonly IReadOnlyList<RifleProfile> All = [TrainingRifle, MarksmanRifle, Carbine, HeavyRifle, SuppressedRifle];
}
