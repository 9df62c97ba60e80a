using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Combat.Rifle;

/// <summary>
/// Environment pieces as cover: the real rifle fired through the player's input at a character
/// 60 m down range, with a piece built by the environments' own kit halfway between.
/// </summary>
public sealed class CoverTests
{
    private const float TargetRange = 60, CoverRange = 30;

    private static readonly int Unhurt = new CharacterBlueprint("Unhurt", CharacterRole.Bystander).HitPoints;

    /// <summary>A piece standing on the line of fire (the eye is 1.6 m up), its near side toward the rifle.</summary>
    private static GameObject Cover(string piece, EnvironmentKit kit) => piece switch
    {
        "wall" => kit.Wall(new Vector3(-5, 0, CoverRange), new Vector3(5, 0, CoverRange), 3, 0.4f, EnvironmentKit.Plain(Color.White)),
        "building" => kit.Building(new Vector3(0, 0, CoverRange + 8), new Vector3(10.2f, 6.6f, 16), FacadeStyle.Grey),
        "dune" => kit.Mound(new Vector3(0, 0, CoverRange), new Vector3(10, 3, 6), EnvironmentKit.Plain(Color.White)),
        // A tree whose main crown is centred at eye height.
        "tree crown" => kit.Tree(new Vector3(0, 0, CoverRange), 1.6f / 0.72f),
        _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, "no such piece"),
    };

    [Theory]
    [InlineData("wall")]
    [InlineData("building")]
    [InlineData("dune")]
    [InlineData("tree crown")]
    public void A_shot_at_cover_stops_on_its_near_side_and_spares_the_character_behind(string piece)
    {
        using var range = new RifleRange();
        var target = Target(range);
        var cover = Cover(piece, new EnvironmentKit(new GameObject("Street").Transform));

        var bullet = Shoot(range);

        Assert.True(target.hp == Unhurt, $"the character behind the {piece} was hit down to {target.hp} hit points");
        var drawn = DrawnBounds(cover);
        float stop = bullet.Transform.Position.Z;
        Assert.True(stop >= drawn.Min.Z - 0.01f && stop <= drawn.Center.Z,
            $"the bullet stopped at z {stop:0.000}, not on the near side of the {piece} drawn from z {drawn.Min.Z:0.000} to {drawn.Max.Z:0.000}");
    }

    [Fact]
    public void With_nothing_in_the_way_the_same_shot_kills()
    {
        using var range = new RifleRange();
        var target = Target(range);

        Shoot(range);

        Assert.True(target.hp <= 0, $"the character was left with {target.hp} hit points");
    }

    private static DamageComponent Target(RifleRange range)
    {
        // A bystander: shots at him never go to the slow-motion bullet camera, so every flight here runs at full speed.
        var blueprint = new CharacterBlueprint("Bystander", CharacterRole.Bystander, StartsWithPlay: false);
        // Raised so the line of fire meets the middle of the torso, the widest part.
        var feet = new Vector3(0, RifleRange.Eye.Y - HumanRig.HipsPivot.Y - 0.3f, TargetRange);
        var target = CharacterBuilder.Build(blueprint, null, feet, yawDegrees: 180).GetComponent<DamageComponent>()!;
        range.Host.RunFrame();
        return target;
    }

    /// <summary>Fires once through "Fire1" and flies the bullet until it has struck something.</summary>
    private static KitBullet Shoot(RifleRange range)
    {
        range.Host.Input.PressButton("Fire1");
        Assert.True(range.Host.RunUntil(() => range.Bullets().Count > 0, maxFrames: 60), "the rifle never fired");
        range.Host.Input.ReleaseButton("Fire1");
        var bullet = range.Bullets().Single();
        Assert.True(range.Host.RunUntil(() => bullet.HasStruck, maxFrames: 60), "the bullet struck nothing");
        range.Host.RunFrames(3); // the struck character's death takes its course
        return bullet;
    }

    private static Bounds DrawnBounds(GameObject piece)
    {
        var renderers = piece.GetComponentsInChildren<MeshRenderer>();
        var drawn = renderers[0].bounds;
        foreach (var r in renderers.Skip(1)) drawn = drawn.Union(r.bounds);
        return drawn;
    }
}
