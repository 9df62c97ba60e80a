using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Spotter;
using Game.Options;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Combat.Spotter;

/// <summary>The spotter inset: its geometry, and in mission 1 shown only through the scope with the option on, marking the kidnapper wherever the scope turns.</summary>
public sealed class SpotterInsetTests
{
    public static TheoryData<Vector3, Vector2, bool> Marks => new()
    {
        // In view: where it stands, as shares of the picture.
        { new Vector3(240, 54, 30), new Vector2(0.5f, 0.2f), true },
        // Off to the right: at the right edge, on the line from the centre.
        { new Vector3(960, 135, 30), new Vector2(1 - SpotterView.EdgeMargin, 0.5f), false },
        // Behind the camera the projection mirrors: a point that projects left lies to the right.
        { new Vector3(-240, 135, -5), new Vector2(1 - SpotterView.EdgeMargin, 0.5f), false },
        // Far below and a little right: at the bottom edge.
        { new Vector3(300, 2000, 30), new Vector2(0.5f + (0.5f - SpotterView.EdgeMargin) * (60f / 480) / ((2000f - 135) / 270), 1 - SpotterView.EdgeMargin), false },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_mark_stands_on_its_target_in_view_and_at_the_edge_toward_it_out_of_view(Vector3 screen, Vector2 at, bool inView)
    {
        var (mark, shown) = SpotterView.Mark(screen, 480, 270);
        Assert.Equal(inView, shown);
        Assert.True(Vector2.Distance(at, mark) < 1e-4f, $"The mark is at {mark}, not {at}.");
    }

    [Theory]
    [InlineData(2f, SpotterView.NarrowestFieldOfView)]
    [InlineData(10f, 40f)]
    [InlineData(55f, SpotterView.WidestFieldOfView)]
    [InlineData(float.NaN, SpotterView.WidestFieldOfView)]
    public void The_inset_sees_several_times_wider_than_the_scope_within_limits(float scope, float inset) =>
        Assert.Equal(inset, SpotterView.FieldOfView(scope), 4);

    [Fact]
    public void The_scope_ring_in_the_inset_shrinks_as_the_inset_widens()
    {
        Assert.Equal(0.45f, SpotterView.LensRadius(20, 20, 0.9f), 4);
        float ratio = MathF.Tan(5 * MathF.PI / 360) / MathF.Tan(20 * MathF.PI / 360);
        Assert.Equal(0.45f * ratio, SpotterView.LensRadius(5, 20, 0.9f), 4);
    }

    private static SpotterInset Inset => Component.FindObjectOfType<SpotterInset>()!;

    /// <summary>The right button, and the named scope button where the controls name it, held for two frames.</summary>
    private static void ToggleScope(MissionRun run)
    {
        run.Host.Input.PressPointer(1);
        run.Host.Input.PressButton("Scope");
        run.Run(2);
        run.Host.Input.ReleasePointer(1);
        run.Host.Input.ReleaseButton("Scope");
        run.Run(40);
    }

    [Fact]
    public void Off_by_default_and_with_the_option_it_follows_the_scope_and_keeps_the_kidnapper_marked()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Run(10);
        ToggleScope(run);
        Assert.True(Inset.scope!.ActiveInHierarchy, "The right button should raise the scope.");
        Assert.False(Inset.IsShown || Inset.spotter!.Enabled, "The inset is off by default.");

        GameOptions.Current.SpotterInset = true;
        run.Run(2);
        var view = Camera.main!;
        var spotter = Inset.spotter!;
        Assert.True(Inset.IsShown, "With the option on, the scope should bring the inset.");
        // Twenty new pictures a second, whatever the frame rate: a third of the frames at 60, a
        // sixth at 120, one frame in two at 40.
        foreach (var (frameSeconds, frames, pictures) in new[] { (1f / 60, 60, 20), (1f / 120, 120, 20), (1f / 40, 40, 20) })
        {
            int drawn = 0;
            for (int i = 0; i < frames; i++)
            {
                run.Run(1, frameSeconds);
                if (spotter.Enabled) drawn++;
            }
            Assert.InRange(drawn, pictures - 1, pictures + 1);
        }
        Assert.Equal(view.Transform.Forward, spotter.Transform.Forward);
        Assert.Equal(SpotterView.FieldOfView(view.fieldOfView), spotter.fieldOfView);
        var mark = Inset.marks[0];
        Assert.True(mark.GameObject.ActiveSelf && mark.sprite!.Shape == SpriteShape.Ring, "The kidnapper, in view, should be ringed.");
        Assert.False(Inset.marks[1].GameObject.ActiveSelf, "Only the mission's one enemy is marked.");
        var kidnapper = EnemyManager.instance!.currentEnemies.Single();
        var head = kidnapper.Transform.FindDeep("Head")!.Position;
        var projected = spotter.WorldToScreenPoint(head);
        var at = mark.GetComponent<UIRect>()!.anchorMin;
        Assert.True(Vector2.Distance(at, new Vector2(projected.X / 480, projected.Y / 270)) < 1e-3f, $"The mark is at {at}, the head at {projected}.");

        // Turned well past the lens's edge, the inset still shows where he is.
        bool InLens()
        {
            var p = view.WorldToScreenPoint(head);
            return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(view.pixelWidth, view.pixelHeight) / 2) < view.pixelHeight * 0.45f;
        }
        run.Host.Input.SetAxis("Mouse X", 3);
        for (int i = 0; i < 300 && InLens(); i++) run.Run(1);
        run.Host.Input.SetAxis("Mouse X", 0);
        run.Run(2);
        Assert.False(InLens(), "The turn should have taken the kidnapper out of the lens.");
        Assert.True(mark.GameObject.ActiveSelf, "The inset should still mark him.");

        ToggleScope(run);
        Assert.False(Inset.IsShown || spotter.Enabled, "Out of the scope the inset and its camera go.");
    }

    [Fact]
    public void In_an_endless_mode_every_living_enemy_in_view_is_marked()
    {
        using var run = MissionRun.Endless(Game.Session.Loading.EndlessMode.Zombie);
        GameOptions.Current.SpotterInset = true;
        run.Confirm();
        ToggleScope(run);
        var enemies = new List<Game.Combat.Kit.DamageComponent>();
        run.Host.RunUntil(() =>
        {
            enemies = Component.FindObjectsOfType<Game.Combat.Kit.DamageComponent>()
                .Where(d => d.npcType == Game.Combat.Kit.DamageComponent.NPCType.Enemy && !d.isDead && d.GameObject.ActiveInHierarchy).ToList();
            return enemies.Count >= 2;
        }, maxFrames: 60 * 30);
        run.RunGame(SpotterTargets.SearchSeconds + 0.1f);
        enemies = enemies.Where(d => !d.isDead).ToList();
        Assert.True(Inset.IsShown, "The inset should show through the scope.");
        // The inset looks for enemies twice a second, so one that came since may still be unmarked.
        Assert.InRange(Inset.marks.Count(m => m.GameObject.ActiveSelf), 2, Math.Min(enemies.Count, Inset.marks.Count));
    }
}
