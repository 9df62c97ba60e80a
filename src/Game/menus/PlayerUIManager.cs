using Game.Combat.Rifle;
using Platform.Core;
using Platform.UI;

namespace Game.Menus;

/// <summary>
/// The registry of the play screen's overlays that the rifle picks up on its first frame: the
/// scope and noise overlays it shows while zoomed and the zoom slider it reads; the player's
/// input also takes the breath control from here. The last one created is the live one.
/// </summary>
public sealed class PlayerUIManager : Component
{
    public static PlayerUIManager? instance;

    /// <summary>The scope overlay: black outside the lens, the reticle.</summary>
    public GameObject? scope;

    /// <summary>The noise overlay: film grain over the lens.</summary>
    public GameObject? noise;

    /// <summary>The zoom slider.</summary>
    public Slider? slider;

    /// <summary>The breath control: breath is held while it is pressed.</summary>
    public Selectable? breath;

    /// <summary>The breath gauge: how long a hold may last.</summary>
    public LungsSettings? lungs;

    protected override void Awake() => instance = this;
}
