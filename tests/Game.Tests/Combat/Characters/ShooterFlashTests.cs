using System.Numerics;
using Game.Combat.Characters;
using Game.Scenes.Bodies;
using Game.Scenes.Rig;
using Platform.Core;

namespace Game.Tests.Combat.Characters;

/// <summary>A shooter in a long exchange shows a fresh flash at every shot from a few copies it keeps, creating nothing more.</summary>
public sealed class ShooterFlashTests : IDisposable
{
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Every_shot_burns_a_flash_and_a_minute_of_shots_makes_only_a_few_copies()
    {
        var template = GameObject.CreateTemplate("Muzzle flash");
        var flame = new GameObject("Flame", template.Transform);
        template.AddComponent<FlashFade>(x => { x.lifeSeconds = 0.12f; x.shape = flame.Transform; });
        var thug = f.Character(CharacterRole.Target, new Vector3(0, 0, 20));
        thug.GameObject.AddComponent<EnemyShoot>(s => s.ShootFX = template);

        int flashesSeen = 0;
        var shown = new HashSet<FlashFade>();
        var copies = new HashSet<FlashFade>();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            f.Host.RunFrame();
            foreach (var fade in Component.FindObjectsOfType<FlashFade>())
            {
                copies.Add(fade);
                bool burning = fade.shape!.GameObject.ActiveSelf;
                if (burning && shown.Add(fade)) flashesSeen++;
                if (!burning) shown.Remove(fade);
            }
        }

        // A shot every one to two seconds after the first 1.5 s: 29 to 58 in a minute, each one seen burning.
        Assert.InRange(flashesSeen, 29, 59);
        Assert.InRange(copies.Count, 1, EnemyShoot.FlashCopies);
    }
}
