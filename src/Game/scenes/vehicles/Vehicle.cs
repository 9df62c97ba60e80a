using Platform.Core;

namespace Game.Scenes.Vehicles;

/// <summary>A vehicle built to move: its root (which carries its collider, and a path follower once sent), its wheels' spin pivots and its rotor, if any.</summary>
internal sealed record Vehicle(GameObject Root, IReadOnlyList<GameObject> Wheels, GameObject? Rotor = null);
