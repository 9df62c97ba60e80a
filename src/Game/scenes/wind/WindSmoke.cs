using System.Numerics;
using Game.Combat.Ballistics;
using Platform.Core;
using Platform.Timing;

namespace Game.Scenes.Wind;

/// <summary>
/// A plume of smoke that rises and is carried off with the wind: a ring of puffs, each at its own
/// age through the plume's life, placed from the game's time (nothing is created while it runs).
/// </summary>
public sealed class WindSmoke : Component, IUpdatable
{
    public List<Transform> puffs = new();
    public float lifeSeconds = 7f;
    public float riseSpeed = 1.6f;

    private MissionWind? wind;

    protected override void Start() => wind = MissionWind.Find();

    public void Update()
    {
        var air = wind?.Now ?? Vector3.Zero;
        var origin = Transform.Position;
        for (int i = 0; i < puffs.Count; i++)
        {
            float age = (Time.GameTime + lifeSeconds * i / puffs.Count) % lifeSeconds;
            // The smoke takes up most of the wind's speed as it rises.
            puffs[i].Position = origin + new Vector3(0, riseSpeed * age, 0) + air * (0.8f * age);
            puffs[i].LocalScale = Vector3.One * (0.6f + 0.45f * age);
        }
    }
}
