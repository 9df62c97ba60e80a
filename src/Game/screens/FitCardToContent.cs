using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Keeps a centred card free of an empty band: while <see cref="optional"/> is hidden (the skip
/// offer where a mode has none), the card is shorter by <see cref="optionalHeight"/>, so what sits
/// above it and the buttons below close up.
/// </summary>
public sealed class FitCardToContent : Component, ILateUpdatable
{
    public UIRect? card;
    public GameObject? optional;
    public float fullHeight;
    public float optionalHeight;

    public void LateUpdate()
    {
        if (card == null || optional == null) return;
        float height = optional.ActiveSelf ? fullHeight : fullHeight - optionalHeight;
        if (card.sizeDelta.Y != height) card.sizeDelta = new Vector2(card.sizeDelta.X, height);
    }
}
