/*
 * Checks the zoom slider inside a whole RifleRange, which saves the chosen rifle before it builds
 * the overlay, so the slider is prepared for that choice. The slider runs backwards: its maximum
 * means no zoom, and lower values zoom in more strongly. Each test disposes its range at the end.
 */
using Game.Menus;
using Game.Scenes.Rig;
using Platform.Core;

namespace Game.Tests.Combat.Rifle;

/// <summary>The zoom slider's preparation for the chosen rifle and its word to the rifle.</summary>
public sealed class SliderSettingsTests
{
    /// <summary>
    /// Selections 0 to 3 bring their own minimum; 4 and 9 have none and keep the builder's default.
    /// </summary>
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 2f)]
    [InlineData(2, 8f)]
    [InlineData(3, 1f)]
    [InlineData(4, PlayControlsBuilder.DefaultZoomMinimum)]
    [InlineData(9, PlayControlsBuilder.DefaultZoomMinimum)]
    public void Slider_minimum_is_the_chosen_rifles_strongest_zoom_or_stays_as_authored(int selected, float minimum)
    {
        using var range = new RifleRange(selectedRifle: selected);
        Assert.Equal(minimum, range.Overlay.ZoomSlider.minValue);
    }

    [Fact]
    public void Slider_asks_for_zoom_exactly_while_away_from_its_maximum()
    {
        using var range = new RifleRange();
        var slider = range.Overlay.ZoomSlider;
        var settings = range.Overlay.SliderSettings;
        Assert.False(settings.shouldZoom);
        // There is no dead zone: a hundredth below the maximum already asks for zoom.
        slider.value = slider.maxValue - 0.01f;
        Assert.True(settings.shouldZoom);
        slider.value = slider.maxValue;
        Assert.False(settings.shouldZoom);
    }

    [Fact]
    public void Leaving_the_play_screen_resets_the_slider_to_no_zoom()
    {
        using var range = new RifleRange();
        range.Overlay.ZoomSlider.value = 9;
        // No frame runs before the checks, so the reset has to happen during the deactivation
        // itself.
        range.PlayScreen.SetActive(false);
        Assert.Equal(range.Overlay.ZoomSlider.maxValue, range.Overlay.ZoomSlider.value);
        Assert.False(range.Overlay.SliderSettings.shouldZoom);
    }

    [Fact]
    public void Scope_canvas_shows_only_while_the_play_screen_does()
    {
        using var range = new RifleRange();
        range.Overlay.ZoomSlider.value = 9;
        range.Host.RunFrame();
        Assert.True(range.Overlay.Scope.ActiveInHierarchy);
        range.PlayScreen.SetActive(false);
        // The scope's visibility is checked after a frame has run, both when it appears and when
        // it goes.
        range.Host.RunFrame();
        Assert.False(range.Overlay.Scope.ActiveInHierarchy);
    }

    [Fact]
    public void Newest_overlay_registry_is_the_live_one()
    {
        using var range = new RifleRange();
        Assert.Same(range.Overlay.Manager, PlayerUIManager.instance);
        // Adding the component is enough for the second registry to replace the first.
        var second = new GameObject("Other").AddComponent<PlayerUIManager>();
        Assert.Same(second, PlayerUIManager.instance);
    }
}
