using Game.Menus;
using Platform.Core;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>What the play screen holds for the rifle: the overlay registry, the zoom slider and its settings, the two scope overlays, and the reload and breath controls.</summary>
public sealed record PlayerOverlay(PlayerUIManager Manager, Slider ZoomSlider, SliderSettings SliderSettings, GameObject Scope, GameObject Noise,
    Button Reload, Button Breath);
