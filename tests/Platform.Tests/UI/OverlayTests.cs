/*
 * Checks immediate-mode labels: during a frame the overlay calls OnGUI on drawers in the scene,
 * and GUI.Label adds an item to the overlay's list. The tests run a frame and then read Items or
 * the skins. Styles are shared mutable objects, so what an item keeps and which skin a change
 * lands on are the points at stake.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class OverlayTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host(1280, 720);

    public void Dispose() => host.Dispose();

    /// <summary>Draws like a score read-out: two labels on one style changed in between.</summary>
    private sealed class ScoreLabels : Component, IOverlayDrawer
    {
        /// <summary>
        /// Null leaves the skin that the pass started with in place.
        /// </summary>
        public GUISkin? skin;
        public bool draw = true;

        public void OnGUI()
        {
            if (!draw) return;
            // The skin has to be set before its label style is fetched, or the changes below would
            // land on the previous skin.
            if (skin is not null) GUI.skin = skin;
            var style = GUI.skin.label;
            style.fontSize = 35;
            style.textColor = Color.Black;
            style.alignment = TextAnchor.MiddleLeft;
            GUI.Label(new Rect(20, 20, 300, 40), "SCORE 0");
            style.fontSize = 20;
            GUI.Label(new Rect(20, 60, 300, 40), "BEST 0 M.");
        }
    }

    [Fact]
    public void Labels_are_recorded_with_the_style_as_it_was_at_each_call_and_only_for_their_frame()
    {
        var labels = new GameObject("Score").AddComponent<ScoreLabels>();
        host.RunFrame();

        var items = UISystem.For(host.Engine).Overlay.Items;
        Assert.Equal(new[] { "SCORE 0", "BEST 0 M." }, items.Select(i => i.Text));
        // Both calls used the same style object, so the sizes differ only if each item stores the
        // values at its own call.
        Assert.Equal(new[] { 35, 20 }, items.Select(i => i.FontSize));
        Assert.Equal(new Rect(20, 60, 300, 40), items[1].Rect);
        Assert.All(items, i => Assert.Equal(TextAnchor.MiddleLeft, i.Alignment));

        // With nothing drawn, the items of the previous frame must be gone and not shown again.
        labels.draw = false;
        host.RunFrame();
        Assert.Empty(UISystem.For(host.Engine).Overlay.Items);
    }

    [Fact]
    public void A_skin_set_in_one_pass_is_used_there_and_its_style_changes_stay_on_it()
    {
        var own = new GUISkin();
        var labels = new GameObject("Score").AddComponent<ScoreLabels>(s => s.skin = own);
        var overlay = UISystem.For(host.Engine).Overlay;
        host.RunFrame();

        // The second size assigned in OnGUI is the one that remains on the skin after the pass.
        Assert.Equal(20, own.label.fontSize);
        Assert.Equal(Color.Black, own.label.textColor);
        Assert.Equal(16, overlay.DefaultSkin.label.fontSize); // the default skin was not touched

        labels.skin = null;
        host.RunFrame();
        Assert.Same(overlay.DefaultSkin, overlay.Skin); // each pass starts on the default skin
    }
}
