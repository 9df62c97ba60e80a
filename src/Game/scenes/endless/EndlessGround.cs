using System.Numerics;
using Game.Scenes.Environments;
using Platform.Core;

namespace Game.Scenes.Endless;

/// <summary>Where an endless mode's own ground is built: an arena object under its mission object, placed at the mode's region.</summary>
internal static class EndlessGround
{
    public static EnvironmentKit Begin(Transform mission, string name, Vector3 at)
    {
        var arena = new GameObject(name, mission);
        arena.Transform.Position = at;
        return new EnvironmentKit(arena.Transform);
    }
}
