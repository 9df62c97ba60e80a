using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>The paints of the cars standing about the roadside settings: the parking lot and the gas station.</summary>
internal static class CarPaints
{
    public static readonly Color[] Roadside =
    [
        Color.FromBytes(176, 38, 34), Color.FromBytes(34, 62, 112), Color.FromBytes(220, 220, 216),
        Color.FromBytes(40, 42, 46), Color.FromBytes(200, 160, 40), Color.FromBytes(90, 96, 104),
    ];
}
