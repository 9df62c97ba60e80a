using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Timing;

namespace Game.Combat.Characters;

/// <summary>
/// Keeps producing characters from its templates on the ground inside its area, one every
/// <see cref="TimeSpawn"/> seconds, up to <see cref="MaxObject"/> alive at once. The spawner's
/// own local scale is its area: x is both the radius within which a tagged object switches it on
/// and the width of the spawn rectangle, z its depth.
/// </summary>
public sealed class EnemySpawner : Component, IUpdatable
{
    /// <summary>Length of the downward ray that finds the ground under a spawn point, in metres.</summary>
    public const float GroundProbeMetres = 1000f;

    public List<GameObject> Objectman = new();
    /// <summary>Seconds between spawns.</summary>
    public float TimeSpawn = 3f;
    public int MaxObject = 10;
    public string PlayerTag = "Player";
    /// <summary>Spawn only while an object tagged <see cref="PlayerTag"/> is near.</summary>
    public bool PlayerEnter = true;
    public float timetemp;
    public int indexSpawn;
    public List<GameObject> spawnList = new();
    public bool OnActive;
    public int ObjectsNumber;

    protected override void Start()
    {
        indexSpawn = Platform.Services.Random.Range(0, Objectman.Count);
        timetemp = Time.GameTime;
    }

    public void Update()
    {
        OnActive = !PlayerEnter || PlayerIsNear();
        if (!OnActive) return;
        ObjectsNumber = spawnList.Count(o => o != null);
        var template = indexSpawn >= 0 && indexSpawn < Objectman.Count ? Objectman[indexSpawn] : null;
        if (template == null || ObjectsNumber >= MaxObject) return;
        if (Time.GameTime > timetemp + TimeSpawn) Spawn(template);
    }

    /// <summary>The ground point straight below <paramref name="position"/>, or the position itself when there is none.</summary>
    public Vector3 DetectGround(Vector3 position) =>
        Physics.Raycast(position, -Vector3.UnitY, out var hit, GroundProbeMetres) ? hit.Point : position;

    private bool PlayerIsNear()
    {
        float radius = Transform.LocalScale.X;
        foreach (var player in GameObject.FindGameObjectsWithTag(PlayerTag))
            if (Vector3.Distance(player.Transform.Position, Transform.Position) < radius) return true;
        return false;
    }

    private void Spawn(GameObject template)
    {
        timetemp = Time.GameTime;
        var scale = Transform.LocalScale;
        int halfWidth = (int)(scale.X * 0.5f);
        int x = Platform.Services.Random.Range(-halfWidth, halfWidth);
        int z = Platform.Services.Random.Range((int)(scale.Z * -0.5f), (int)(scale.Z * 0.5f));
        var at = DetectGround(Transform.Position + new Vector3(x, 0, z));
        spawnList.Add(Instantiate(template, at, Quaternion.Identity));
        indexSpawn = Platform.Services.Random.Range(0, Objectman.Count);
    }
}
