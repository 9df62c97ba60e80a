using System.Numerics;
using Game.Options;
using Game.Scenes.Bodies;
using Game.Tests.Combat.Rifle;

namespace Game.Tests.Options;

/// <summary>Reduced motion scales the view's kick and sway; the colour-blind palette recolours the marker.</summary>
public sealed class ReducedMotionTests
{
    /// <summary>How far the view strays from its aimed pitch a little after a shot while scoped, at a motion level.</summary>
    private static float StrayAfterAShot(MotionLevel level)
    {
        using var range = new RifleRange();
        GameOptions.Current.Motion = level;
        range.Overlay.ZoomSlider.value = 10;
        range.Host.RunFrames(30);
        range.Host.Input.PressButton("Fire1");
        range.Host.RunFrames(6);
        range.Host.Input.ReleaseButton("Fire1");
        var view = range.Rig.Controller.View;
        var angles = range.Rig.ViewCamera.Transform.LocalEulerAngles;
        return Vector3.Distance(Wrapped(angles), new Vector3(view.Pitch, 0, 0));
    }

    private static Vector3 Wrapped(Vector3 a) => new(Wrap(a.X), Wrap(a.Y), Wrap(a.Z));

    private static float Wrap(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    [Fact]
    public void Reduced_motion_keeps_a_share_of_the_kick_and_sway_and_off_keeps_none()
    {
        float full = StrayAfterAShot(MotionLevel.Full);
        Assert.True(full > 0.05f, $"a shot should kick the scoped view (stray {full})");
        Assert.Equal(full * 0.3f, StrayAfterAShot(MotionLevel.Reduced), 3);
        Assert.Equal(0, StrayAfterAShot(MotionLevel.Off), 4);
    }

    [Theory]
    [InlineData(MarkerPalette.Standard, "red marker")]
    [InlineData(MarkerPalette.ColourBlindSafe, "yellow marker")]
    public void The_marker_arrow_takes_the_palette_s_colour_and_the_briefings_name_it(MarkerPalette palette, string named)
    {
        var data = Game.Session.Data.GameData.LoadEmbedded();
        var objectives = data.levelObjectives.Concat(data.levelHints).Select(o => MarkerWording.For(o, palette)).ToList();
        Assert.Contains(objectives, o => o.Contains(named));
        Assert.DoesNotContain(objectives, o => o.Contains(palette == MarkerPalette.Standard ? "yellow marker" : "red marker"));

        using var host = new Platform.Hosting.HeadlessHost();
        GameOptions.Current.Markers = palette;
        var colours = MarkerArrow.Build().Colors!;
        Assert.All(colours, c => Assert.Equal(MarkerArrow.ColourFor(palette), c));
        Assert.NotEqual(MarkerArrow.Red, MarkerArrow.SafeYellow);
    }
}
