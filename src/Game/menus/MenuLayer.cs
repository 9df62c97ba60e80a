using Platform.Core;
using Platform.UI;

namespace Game.Menus;

/// <summary>A screen or dialog of the menus as the keys see it: shown or not, its way back (Esc) and its default button (Enter), if any.</summary>
public sealed record MenuLayer(GameObject Shown, Action Back, Button? Enter);
