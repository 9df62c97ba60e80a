namespace Platform.Physics;

/// <summary>
/// Opt-in trigger events. Components on a collider's object (and on its rigid body's object)
/// that implement this hear, from the physics step, when that collider starts or stops
/// overlapping a trigger zone, or, on the zone's object, when another collider does. The other
/// collider may be one that was just disabled or destroyed (it then compares equal to null).
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}
