using System.Numerics;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Timing;

namespace Game.Combat.Characters;

/// <summary>
/// A character that wanders: every 1 to 10 seconds (by default) it picks a random point in a
/// square around the world origin and either walks toward it or stands, falling under gravity
/// while it has no ground below.
/// </summary>
public sealed class Enemy : Component, IUpdatable
{
    /// <summary>Downward acceleration of the fall factor, per second, before <see cref="GravityMult"/>.</summary>
    public const float FallAcceleration = -90f;

    public const float CrossFadeSeconds = 0.3f;

    public float GravityMult = 1f;
    /// <summary>How fast the move direction turns toward the target, per second.</summary>
    public float Slip = 10f;
    /// <summary>Vertical speed factor: grows negative while airborne and keeps its value on landing.</summary>
    public float fallvelocity;
    public Vector3 moveDirection;
    public Animation? AnimationObject;
    /// <summary>Metres per second.</summary>
    public float Speed = 3f;
    /// <summary>Half the side of the square of possible targets, around the world origin, in metres.</summary>
    public float PatolDistance = 200f;
    public float AiDelayMax = 10f;
    public float AiDelayMin = 1f;
    public List<AudioClip> footstepSound = new();
    public Vector3 targetPosition;
    public string RunPose = "Run";
    public string IdlePose = "Idle";
    /// <summary>0 walking to the target, 1 standing.</summary>
    public int state;
    /// <summary>Seconds left until the next decision.</summary>
    public float timethink;
    public CharacterController? characterController;
    /// <summary>Extra length of the downward ground probe, in metres.</summary>
    public float DistanceToGround = 0.1f;
    public bool isGrounded;

    protected override void Start()
    {
        AnimationObject ??= GetComponent<Animation>();
        characterController = GetComponent<CharacterController>();
        AnimationObject?.PlayQueued(IdlePose);
    }

    public void Update()
    {
        float dt = Time.DeltaTime;
        Decide(dt);
        isGrounded = GroundChecking();
        Turn(dt);
        Walk(dt);
        if (!isGrounded) fallvelocity += GravityMult * FallAcceleration * dt;
    }

    /// <summary>Whether the character stands on ground: its controller says so, or a short ray below its collider finds some.</summary>
    public bool GroundChecking()
    {
        var body = GetComponent<Collider>();
        if (body == null) return false;
        if (characterController != null && characterController.IsGrounded) return true;
        return Physics.Raycast(body.Bounds.Center, -Vector3.UnitY, out _, DistanceToGround + 0.1f);
    }

    private void Decide(float dt)
    {
        if (timethink > 0)
        {
            timethink -= dt;
            return;
        }
        float x = Platform.Services.Random.Range(-PatolDistance, PatolDistance);
        float z = Platform.Services.Random.Range(-PatolDistance, PatolDistance);
        targetPosition = new Vector3(x, 0, z);
        timethink = Platform.Services.Random.Range(AiDelayMin, AiDelayMax);
        state = Platform.Services.Random.Range(0, 2);
    }

    private Vector3 DirectionToTarget()
    {
        var d = targetPosition - Transform.Position;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private void Turn(float dt)
    {
        targetPosition.Y = Transform.Position.Y;
        var direction = DirectionToTarget();
        if (direction == Vector3.Zero) return;
        var facing = EulerMath.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, facing, Math.Clamp(dt * 5f, 0f, 1f));
    }

    private void Walk(float dt)
    {
        if (state == 0)
        {
            AnimationObject?.CrossFade(RunPose, CrossFadeSeconds);
            var direction = DirectionToTarget();
            float k = Math.Clamp(dt * Slip, 0f, 1f);
            moveDirection.X += (direction.X - moveDirection.X) * k;
            moveDirection.Z += (direction.Z - moveDirection.Z) * k;
        }
        else if (state == 1)
        {
            AnimationObject?.CrossFade(IdlePose, CrossFadeSeconds);
            moveDirection = Vector3.Zero;
        }
        moveDirection.Y = fallvelocity;
        characterController?.Move(moveDirection * Speed * dt);
    }
}
