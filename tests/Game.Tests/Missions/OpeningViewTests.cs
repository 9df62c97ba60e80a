using System.Numerics;
using Game.Combat.Kit;
using Game.Session.Data;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Missions;

/// <summary>A first-time player starts each story mission facing the action: every target on screen, none at an edge or behind.</summary>
public sealed class OpeningViewTests
{
    public static TheoryData<int> StoryMissions() => new(Enumerable.Range(1, GameDataEntries.StoryMissionCount));

    [Theory]
    [MemberData(nameof(StoryMissions))]
    public void The_opening_view_shows_every_target_well_inside_the_screen(int k)
    {
        using var run = MissionRun.Story(k);
        run.Confirm();
        run.Run(2);
        var view = Camera.main!;
        var targets = Component.FindObjectOfType<LevelManager>()!.GetComponentsInChildren<DamageComponent>(includeInactive: true)
            .Where(d => d.npcType == DamageComponent.NPCType.Enemy).ToList();

        Assert.NotEmpty(targets);
        foreach (var target in targets)
        {
            var at = view.WorldToScreenPoint(target.Transform.Position + Vector3.UnitY);
            var share = new Vector2(at.X / view.pixelWidth, at.Y / view.pixelHeight);
            Assert.True(at.Z > 0 && share.X is > 0.15f and < 0.85f && share.Y is > 0.2f and < 0.8f,
                $"{target.Name} shows at {share} of the screen (depth {at.Z:0.0} m)");
        }
    }
}
