using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Game.Scenes;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Timing;

namespace Game.Tests.Combat.Characters;

/// <summary>
/// A fresh headless engine with what hits need: characters built by the game's own builder, real
/// bullets fired at them, and on request a mission session, a registry and a view-return probe.
/// </summary>
public sealed class CombatFixture : IDisposable
{
    public CombatFixture() => Host = new HeadlessHost();

    public HeadlessHost Host { get; }

    /// <summary>A character standing at <paramref name="position"/>, facing the shooter at −Z, alive from the next frame.</summary>
    /// <param name="beforeStart">changes to make before the character's first frame</param>
    public DamageComponent Character(CharacterRole role, Vector3 position, string? name = null, Action<DamageComponent>? beforeStart = null)
    {
        var blueprint = new CharacterBlueprint(name ?? role.ToString(), role, StartsWithPlay: false);
        var damage = CharacterBuilder.Build(blueprint, parent: null, position, yawDegrees: 180).GetComponent<DamageComponent>()!;
        beforeStart?.Invoke(damage);
        Host.RunFrame();
        return damage;
    }

    /// <summary>The body part of <paramref name="character"/> with zone code <paramref name="zone"/>.</summary>
    public static Hit_Body Part(DamageComponent character, int zone) =>
        character.GetComponentsInChildren<Hit_Body>().First(h => h.Suffix == zone);

    /// <summary>The world centre of a body part's collider: where a shot at that part aims.</summary>
    public static Vector3 CentreOf(Hit_Body part) => part.GetComponent<Collider>()!.Bounds.Center;

    /// <summary>Fires a real bullet from 10 m in front of the point and lets it fly until it has struck.</summary>
    /// <param name="point">where the bullet aims</param>
    /// <param name="damage">the bullet's damage; the kit bullet's own when null</param>
    public KitBullet FireAt(Vector3 point, int? damage = null)
    {
        var bullet = Launch(point, damage);
        Host.RunUntil(() => bullet.HasStruck, maxFrames: 120);
        Assert.True(bullet.HasStruck, $"the bullet fired at {point} struck nothing");
        return bullet;
    }

    /// <summary>Creates a real bullet 10 m in front of the point, flying at it; it strikes in the coming physics steps.</summary>
    public KitBullet Launch(Vector3 point, int? damage = null)
    {
        var go = new GameObject("Bullet");
        var from = point + new Vector3(0, 0, -10);
        go.Transform.Position = from;
        go.Transform.Rotation = EulerMath.LookRotation(point - from, Vector3.UnitY);
        var bullet = go.AddComponent<KitBullet>(b => b.Damage = damage ?? b.Damage);
        return bullet;
    }

    /// <summary>More than any character's hit points, whatever the part struck.</summary>
    public const int KillingDamage = 1000;

    /// <summary>Shoots a body part of <paramref name="character"/>, by default dead.</summary>
    public void Hit(DamageComponent character, int zone, int damage = KillingDamage) => FireAt(CentreOf(Part(character, zone)), damage);

    /// <summary>A mission session in play, with nothing on screen but its play screen.</summary>
    public GameStateManager Session()
    {
        var go = new GameObject("Session");
        var session = go.AddComponent<GameStateManager>(s => s.screens.gameplayScreen = new GameObject("Play screen"));
        Host.RunFrame();
        Time.TimeScale = 1; // the session freezes the scene until a briefing; these tests start in play
        GameStateManager.isGameRunning = true;
        return session;
    }

    /// <summary>Asserts that the session is still playing just before <paramref name="seconds"/> of game time and has ended with <paramref name="outcome"/> just after.</summary>
    public void AssertEndsAfter(GameStateManager session, float seconds, MissionOutcome outcome)
    {
        Host.RunGameSeconds(seconds - 0.1f);
        Assert.Equal(MissionOutcome.Playing, session.Outcome);
        Host.RunGameSeconds(0.2f);
        Assert.Equal(outcome, session.Outcome);
    }

    public EnemyManager Registry() => new GameObject("Registry").AddComponent<EnemyManager>();

    public ViewReturnProbe ViewReturns() => new GameObject("Final camera").AddComponent<ViewReturnProbe>();

    public void Dispose() => Host.Dispose();
}

/// <summary>Stands in for the final camera: records each request to give the view back.</summary>
public sealed class ViewReturnProbe : Component, IPlayerViewReturn
{
    public readonly List<float> delays = new();

    public void ActivePlayer(float t) => delays.Add(t);
}
