using System.Numerics;
using Game.Scenes.Bodies;
using Game.Tests.Combat.Characters;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Scenes;

/// <summary>A target's marker arrow as the view camera sees it, at every zoom and distance: readable, and clear of the head.</summary>
public sealed class MarkerSizeTests
{
    [Theory]
    [InlineData(60f, 40f)]
    [InlineData(60f, 400f)]
    [InlineData(12f, 150f)] // about 5× zoom
    [InlineData(12f, 400f)]
    [InlineData(2f, 600f)]
    [InlineData(2f, 40f)]
    public void The_arrow_stands_clear_of_the_head_in_proportion_to_its_size(float fieldOfView, float distance)
    {
        using var f = new CombatFixture();
        var camera = new GameObject("View").AddComponent<Camera>(c => c.fieldOfView = fieldOfView);
        camera.GameObject.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 1.6f, 0);
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, distance));
        var arrow = target.arrow!;
        arrow.SetActive(true);
        f.Host.RunFrames(2);

        float viewHeight = 2 * distance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        // In the world's measure: a build other than the standard one scales the whole body.
        float build = target.Transform.LossyScale.Y;
        float tip = arrow.Transform.Position.Y - target.Transform.Position.Y;
        float drawn = MarkerArrow.Height * arrow.Transform.LossyScale.Y;
        float gap = tip - HumanRig.HeadTop * build;
        Assert.True(drawn / viewHeight >= 0.049f, $"the arrow is {drawn / viewHeight:P1} of the screen's height");
        Assert.True(gap >= 0.3f * drawn, $"a gap of {gap:0.00} m under an arrow {drawn:0.00} m tall");
        Assert.True(gap / viewHeight * 1080 >= 10, $"the gap is {gap / viewHeight * 1080:0.0} px at 1080 lines");
    }
}
