using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Screens;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;

namespace Game.Tests.Missions;

/// <summary>The play screen's mark button, pressed by its key: the targets drawn marked, their arrows up, while the outline flag is up, and no one else.</summary>
public sealed class TargetHighlightTests
{
    private static List<Renderer> Parts(DamageComponent character)
    {
        var parts = character.GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(parts);
        return parts;
    }

    /// <summary>Drawn in the mark's colour alone: no vertex colours left to tint it.</summary>
    private static bool Marked(DamageComponent character) =>
        Parts(character).All(r => r.sharedMaterials.All(m => m.Color == TargetHighlight.MarkColor && m.Unlit) && r.DrawnMesh!.Colors is null);

    private static bool Unmarked(DamageComponent character) =>
        Parts(character).All(r => r.sharedMaterials.All(m => m.Color != TargetHighlight.MarkColor));

    [Fact]
    public void The_mark_key_lights_the_targets_alone_while_the_flag_is_up_and_gives_them_back_their_colours()
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.RunGame(DamageComponent.ArrowShowSeconds + 0.5f); // the arrows of the start of play are down
        var cast = Component.FindObjectOfType<LevelManager>()!.GetComponentsInChildren<DamageComponent>();
        var targets = cast.Where(d => d.npcType == DamageComponent.NPCType.Enemy).ToList();
        var others = cast.Except(targets).ToList();
        Assert.NotEmpty(others);
        var before = Parts(targets[0]).Select(r => (r.sharedMaterials, r.DrawnMesh)).ToList();
        Assert.All(cast, c => Assert.False(c.arrow!.ActiveSelf, $"{c.Name}'s arrow is up"));

        run.Host.Input.PressKey(KeyCode.T);
        run.Run(1);
        run.Host.Input.ReleaseKey(KeyCode.T);
        run.Run(1);

        Assert.True(run.Session.outlineCheck);
        Assert.False(run.Shows(run.Session.screens.outlineButton));
        Assert.All(targets, t => Assert.True(Marked(t), $"{t.Name} is not marked"));
        Assert.All(others, o => Assert.True(Unmarked(o), $"{o.Name} is marked"));
        Assert.All(targets, t => Assert.True(t.arrow!.ActiveSelf, $"{t.Name}'s arrow is down"));
        Assert.All(others, o => Assert.False(o.arrow!.ActiveSelf, $"{o.Name}'s arrow is up"));

        run.RunGame(OutlineSequence.HoldSeconds + OutlineSequence.Blinks * OutlineSequence.BlinkSeconds + 0.1f);
        Assert.False(run.Session.outlineCheck);
        Assert.All(targets, t => Assert.True(Unmarked(t), $"{t.Name} is still marked"));
        Assert.All(targets, t => Assert.False(t.arrow!.ActiveSelf, $"{t.Name}'s arrow is still up"));
        Assert.Equal(before, Parts(targets[0]).Select(r => (r.sharedMaterials, r.DrawnMesh)));
        run.RunGame(OutlineSequence.RestSeconds + 0.1f);
        Assert.True(run.Shows(run.Session.screens.outlineButton));
    }

    private static void PressMark(MissionRun run)
    {
        run.Host.Input.PressKey(KeyCode.T);
        run.Run(4); // held for a few frames, as a hand does
        run.Host.Input.ReleaseKey(KeyCode.T);
        run.Run(1);
    }

    private static void Kill(MissionRun run, DamageComponent character)
    {
        character.ApplyDamage(1000, System.Numerics.Vector3.Zero, null, 100, 1);
        run.Run(2); // the death comes on the frame after the killing hit
        Assert.True(character.deathHandled);
    }

    [Fact]
    public void A_dead_target_shows_no_arrow_and_loses_its_mark_at_once()
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.Run(5);
        var targets = Component.FindObjectOfType<LevelManager>()!.GetComponentsInChildren<DamageComponent>()
            .Where(d => d.npcType == DamageComponent.NPCType.Enemy).ToList();
        Assert.Equal(2, targets.Count);
        Assert.All(targets, t => Assert.True(t.arrow!.ActiveSelf, $"{t.Name}'s arrow should be up as play begins"));

        // Killed while the arrows of the start of play are up: his goes, the other's stays.
        Kill(run, targets[0]);
        Assert.False(targets[0].arrow!.ActiveInHierarchy);
        Assert.True(targets[1].arrow!.ActiveSelf);

        // Marked: only the living one is lit; killed while lit, he goes dark and loses his arrow.
        PressMark(run);
        Assert.True(Marked(targets[1]));
        Assert.False(targets[0].arrow!.ActiveInHierarchy);
        Kill(run, targets[1]);
        Assert.True(run.Session.outlineCheck, "the mark should still be up");
        Assert.False(targets[1].arrow!.ActiveInHierarchy);
        if (targets[1].GameObject.ActiveInHierarchy) Assert.True(Unmarked(targets[1]), "a dead target still wears the mark");
    }

    [Fact]
    public void Prisoners_killed_while_marked_leave_no_marked_body_behind()
    {
        using var run = MissionRun.Endless(EndlessMode.Prisoner);
        run.Confirm();
        Assert.True(run.Host.RunUntil(() => Component.FindObjectsOfType<DamageComponent>().Count(d => d.GameObject.ActiveInHierarchy) >= 2, maxFrames: 60 * 20));
        PressMark(run);
        var prisoner = Component.FindObjectsOfType<DamageComponent>().First(d => d.GameObject.ActiveInHierarchy);
        Assert.True(Marked(prisoner));
        Kill(run, prisoner);
        run.Run(3);

        var lit = Component.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.GameObject.ActiveInHierarchy && r.sharedMaterials.Any(m => m.Color == TargetHighlight.MarkColor))
            .Where(r => r.GetComponentInParent<DamageComponent>() is not { deathHandled: false })
            .Select(r => r.GameObject.Name).ToList();
        Assert.Empty(lit);
    }

    [Fact]
    public void While_the_mark_button_is_away_its_place_counts_the_seconds_down()
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.Run(2);
        var cooldown = Component.FindObjectOfType<MarkCooldown>()!;
        Assert.False(cooldown.panel!.ActiveSelf);

        PressMark(run);
        Assert.True(cooldown.panel.ActiveInHierarchy);
        Assert.Equal("6 s", cooldown.secondsText!.text);
        float full = cooldown.bar!.value;
        run.RunGame(3);
        Assert.Equal("3 s", cooldown.secondsText.text);
        Assert.InRange(cooldown.bar.value, full - 3 / OutlineSequence.CycleSeconds - 0.02f, full - 3 / OutlineSequence.CycleSeconds + 0.02f);

        run.RunGame(OutlineSequence.CycleSeconds - 3 + 0.1f);
        Assert.False(cooldown.panel.ActiveSelf);
        Assert.True(run.Shows(run.Session.screens.outlineButton));
    }
}
