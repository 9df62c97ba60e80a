using System.Numerics;
using Platform.Core;

namespace Game.Scenes.Environments;

/// <summary>An environment root, the vantage point the player shoots from, and the point the view opens on.</summary>
internal sealed record BuiltEnvironment(GameObject Root, Vector3 Vantage, Vector3 Focus);
