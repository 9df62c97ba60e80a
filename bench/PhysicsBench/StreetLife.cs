using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;

namespace PhysicsBench;

/// <summary>
/// Sets the scene's characters walking: each follows a looping lane with a walk cycle on its arms
/// and legs, so every frame moves and refits hundreds of body-part colliders and rechecks them
/// against the trigger zones. Used to measure what a steady-state frame allocates.
/// </summary>
internal static class StreetLife
{
    public static void Start(IEnumerable<Collider> colliders)
    {
        var lane = new GameObject("Lane").AddComponent<WaypointPath>(p =>
        {
            p.SetPoints([new(-250, 0, 5), new(250, 0, 5), new(250, 0, -5), new(-250, 0, -5)]);
            p.Closed = true;
        });
        var walk = new AnimationClip("Walk", 1f, WrapMode.Loop)
            .Euler("Arm", (0, new Vector3(30, 0, 0)), (0.5f, new Vector3(-30, 0, 0)), (1, new Vector3(30, 0, 0)))
            .Euler("Leg", (0, new Vector3(-25, 0, 0)), (0.5f, new Vector3(25, 0, 0)), (1, new Vector3(-25, 0, 0)));
        var controller = new AnimatorController("Walker").AddTrigger("Stop");
        controller.AddState("Walk", walk);
        foreach (var character in colliders.OfType<CharacterController>())
        {
            var go = character.GameObject;
            go.AddComponent<Animator>(a => a.Controller = controller);
            go.AddComponent<PathFollower>(f => { f.Path = lane; f.Speed = 1.4f; f.Loop = true; }).StartMove();
        }
    }
}
