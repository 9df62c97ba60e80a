using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Mission.Loading;
using Game.Mission.Session;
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
        Assert.False(run.Shows(run.Session.outlineButton));
        Assert.All(targets, t => Assert.True(Marked(t), $"{t.Name} is not marked"));
        Assert.All(others, o => Assert.True(Unmarked(o), $"{o.Name} is marked"));
        Assert.All(targets, t => Assert.True(t.arrow!.ActiveSelf, $"{t.Name}'s arrow is down"));
        Assert.All(others, o => Assert.False(o.arrow!.ActiveSelf, $"{o.Name}'s arrow is up"));

        run.RunGame(GameStateManager.OutlineHoldSeconds + GameStateManager.OutlineBlinks * GameStateManager.OutlineBlinkSeconds + 0.1f);
        Assert.False(run.Session.outlineCheck);
        Assert.All(targets, t => Assert.True(Unmarked(t), $"{t.Name} is still marked"));
        Assert.All(targets, t => Assert.False(t.arrow!.ActiveSelf, $"{t.Name}'s arrow is still up"));
        Assert.Equal(before, Parts(targets[0]).Select(r => (r.sharedMaterials, r.DrawnMesh)));
        run.RunGame(GameStateManager.OutlineRestSeconds + 0.1f);
        Assert.True(run.Shows(run.Session.outlineButton));
    }
}
