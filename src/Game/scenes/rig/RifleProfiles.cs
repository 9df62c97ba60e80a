using Game.Combat.Ballistics;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// The five rifles, in the order of the rifle selection (the saved choice selects by position).
/// Their statistics in the shop (damage, accuracy, range, ammunition) rise from the first to the
/// last, and so do damage and magazine. Each fires a real class of cartridge, with the makers'
/// muzzle speed and G7 ballistic coefficient, zeroed at 100 m, so they differ in drop and drift
/// as a shooter expects. Every rifle's damage kills a character with a limb hit (1.5 × 70 ≥ 100
/// hit points).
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
        Ballistics = new Cartridge
        {
            // .308 Winchester, 168 gr match hollow point: 2,650 ft/s, G7 0.218 (the bullet maker's figure).
            Name = ".308 Winchester 168 gr",
            MuzzleSpeed = 808f,
            BallisticCoefficient = 0.218f,
        },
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
        Ballistics = new Cartridge
        {
            // 6.5 Creedmoor, 140 gr match: 2,710 ft/s, G7 0.326 (the maker's published load).
            Name = "6.5 Creedmoor 140 gr",
            MuzzleSpeed = 826f,
            BallisticCoefficient = 0.326f,
        },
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
        Ballistics = new Cartridge
        {
            // 7.62×39 mm, 123 gr full metal jacket: 2,350 ft/s, G7 about 0.14 (G1 about 0.28); a
            // short-range round that drops and drifts the most.
            Name = "7.62x39 mm 123 gr",
            MuzzleSpeed = 716f,
            BallisticCoefficient = 0.14f,
        },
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
        Ballistics = new Cartridge
        {
            // .338 Lapua Magnum, 300 gr match: 2,720 ft/s, G7 0.381 (the maker's Doppler-measured
            // figure); supersonic past 1,500 m. A taller scope mount over the heavy barrel.
            Name = ".338 Lapua Magnum 300 gr",
            MuzzleSpeed = 825f,
            BallisticCoefficient = 0.381f,
            SightHeight = 0.05f,
        },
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
        Ballistics = new Cartridge
        {
            // .300 Winchester Magnum, 215 gr hybrid: 2,850 ft/s, G7 0.354 (the maker's figure).
            Name = ".300 Winchester Magnum 215 gr",
            MuzzleSpeed = 869f,
            BallisticCoefficient = 0.354f,
        },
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
