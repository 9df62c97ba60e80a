using Game.Combat.Pool;
using Platform.Core;
using Platform.Physics;

namespace Game.Combat.Impacts;

/// <summary>
/// What a bullet leaves where it strikes: a puff of dust on scenery or of blood on a person,
/// each with its sound, taken from the object pool and parked again when it has sunk away; and,
/// on a person, the play screen's hit marker.
/// </summary>
public static class BulletImpacts
{
    /// <summary>Names of the puff templates (a pool copy is asked for by its template's name).</summary>
    public const string DustPuff = "ImpactDust";
    public const string BloodPuff = "ImpactBlood";

    public static void Show(RaycastHit hit, bool person)
    {
        var pool = ObjectPool.instance;
        if (pool != null)
        {
            string name = person ? BloodPuff : DustPuff;
            var up = MathF.Abs(hit.Normal.Y) > 0.99f ? System.Numerics.Vector3.UnitZ : System.Numerics.Vector3.UnitY;
            var facing = EulerMath.LookRotation(hit.Normal, up);
            var puff = pool.GetObjectForType(name, onlyPooled: false, hit.Point, facing);
            if (puff != null) Retire(pool, puff, name);
        }
        if (person) Component.FindObjectOfType<HitMarker>()?.Flash();
    }

    /// <summary>A pooled copy goes back when it has sunk away; a fresh one the pool made for want of a parked one simply goes.</summary>
    private static void Retire(ObjectPool pool, GameObject puff, string name)
    {
        float life = puff.GetComponent<ImpactPuff>()?.lifeSeconds ?? 1f;
        if (puff.Name == name) pool.PoolObject(puff, life);
        else Component.Destroy(puff, life);
    }
}
