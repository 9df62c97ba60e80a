using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Game.Session.Loading;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Scenes;

/// <summary>
/// Where a new player looks first: the view a mission opens on at 1× shows its marked targets, and
/// each marker stands tall enough on screen to be found without the scope.
/// </summary>
public sealed class OpeningViewTests
{
    /// <summary>Share of the screen's height a marker stands at least at 1× (about 30 px at 720).</summary>
    private const float MarkerShare = 0.04f;

    /// <summary>Share of the screen's width and height kept clear at the edges: a marker there is easily missed.</summary>
    private const float EdgeShare = 0.08f;

    public static TheoryData<int?, EndlessMode?> Openings => new()
    {
        { 1, null },
        { 2, null },
        { null, EndlessMode.Prisoner },
        { null, EndlessMode.Zombie },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void At_1x_the_opening_view_shows_the_marked_targets_with_markers_tall_enough_to_find(int? missionNumber, EndlessMode? mode)
    {
        using var run = missionNumber is int k ? MissionRun.Story(k) : MissionRun.Endless(mode!.Value);
        run.Confirm();
        var view = Camera.main!;
        List<DamageComponent> marked = [], inView = [];
        // A story mission's targets stand in the opening view from the start, all of them; an endless
        // mode's come out beside the yard and run up their lanes: one at least must come into view
        // while its marker is still up.
        for (float waited = 0; waited < DamageComponent.ArrowShowSeconds - 1; waited += 0.5f)
        {
            run.RunGame(0.5f);
            marked = Component.FindObjectsOfType<DamageComponent>()
                .Where(d => d.npcType == DamageComponent.NPCType.Enemy && d.arrow is { ActiveInHierarchy: true })
                .ToList();
            inView = marked.Where(d => OnScreen(view, d.arrow!.Transform.Position)).ToList();
            if (missionNumber is not null || inView.Count > 0) break;
        }
        Assert.NotEmpty(marked);
        if (missionNumber is not null) Assert.Equal(marked.Select(d => d.Name), inView.Select(d => d.Name));
        else Assert.True(inView.Count > 0, $"No marked enemy came into view: {string.Join("; ", marked.Select(d => view.WorldToScreenPoint(d.arrow!.Transform.Position)))}.");

        foreach (var target in inView)
        {
            var arrow = target.arrow!.Transform;
            var top = arrow.Position + Vector3.UnitY * MarkerArrow.Height * arrow.LossyScale.Y;
            float shown = view.WorldToScreenPoint(arrow.Position).Y - view.WorldToScreenPoint(top).Y;
            Assert.True(shown >= MarkerShare * view.pixelHeight,
                $"{target.Name}'s marker stands {shown:0.0} px of {view.pixelHeight} at 1×, {Vector3.Distance(view.Transform.Position, arrow.Position):0} m away.");
        }
    }

    private static bool OnScreen(Camera view, Vector3 world)
    {
        var at = view.WorldToScreenPoint(world);
        float marginX = EdgeShare * view.pixelWidth, marginY = EdgeShare * view.pixelHeight;
        return at.Z > 0 && at.X > marginX && at.X < view.pixelWidth - marginX && at.Y > marginY && at.Y < view.pixelHeight - marginY;
    }
}
