using System.Numerics;
using Platform.Core;
using Platform.Timing;

namespace Platform.Paths;

/// <summary>
/// Moves its object along a <see cref="WaypointPath"/> at <see cref="Speed"/> metres per second of
/// game time, facing the way it travels. <see cref="StartMove"/> starts from the path's first point,
/// <see cref="Stop"/> halts where it is, <see cref="Resume"/> goes on from there. At the end of an
/// open path it either loops back to the start or stops and calls <see cref="OnPathEnd"/> once with
/// <see cref="PathEndDelay"/>; the hook is wired by the scene (a copy made with Instantiate does not
/// carry it, as no copy carries delegates: wire the copy too).
/// </summary>
public sealed class PathFollower : Component, IUpdatable
{
    private float speed = 2f;

    public WaypointPath? Path { get; set; }

    /// <summary>Metres per second.</summary>
    public float Speed { get => speed; set => speed = float.IsFinite(value) ? MathF.Max(value, 0f) : speed; }

    /// <summary>Start moving on the first frame, without waiting for <see cref="StartMove"/>.</summary>
    public bool MoveOnStart { get; set; }

    /// <summary>At the end, go round again from the start instead of stopping.</summary>
    public bool Loop { get; set; }

    public bool FaceTravelDirection { get; set; } = true;

    /// <summary>Turn only about the vertical axis, so people and cars stay upright on slopes.</summary>
    public bool KeepUpright { get; set; } = true;

    /// <summary>Called with <see cref="PathEndDelay"/> when the end of an open path is reached; null where the scene wired nothing.</summary>
    public Action<int>? OnPathEnd;

    /// <summary>The integer handed to <see cref="OnPathEnd"/> (seconds of delay, for a mission's failure).</summary>
    public int PathEndDelay { get; set; }

    public bool IsMoving { get; private set; }

    /// <summary>True once the end of an open path was reached (until the next <see cref="StartMove"/>).</summary>
    public bool ReachedEnd { get; private set; }

    /// <summary>Metres travelled from the path's first point.</summary>
    public float Distance { get; private set; }

    protected internal override void Start()
    {
        if (MoveOnStart && !IsMoving && !ReachedEnd) StartMove();
    }

    /// <summary>Goes to the path's first point and starts moving from there.</summary>
    public void StartMove()
    {
        if (Path == null) return;
        Distance = 0;
        ReachedEnd = false;
        IsMoving = true;
        Place();
    }

    public void Stop() => IsMoving = false;

    /// <summary>Goes on from where <see cref="Stop"/> left it (nothing once the end was reached).</summary>
    public void Resume()
    {
        if (Path != null && !ReachedEnd) IsMoving = true;
    }

    public void ChangeSpeed(float metresPerSecond) => Speed = metresPerSecond;

    public void Update()
    {
        if (!IsMoving || Path == null) return;
        float length = Path.Length;
        Distance += speed * Time.DeltaTime;
        if (Distance >= length && !(Path.Closed || Loop))
        {
            Distance = length;
            Place();
            Arrive();
            return;
        }
        if (length > 0 && Distance >= length) Distance %= length;
        Place();
    }

    private void Arrive()
    {
        IsMoving = false;
        ReachedEnd = true;
        try { OnPathEnd?.Invoke(PathEndDelay); }
        catch (Exception e) { GameObject.Engine.Log.Error($"Path end hook on '{Name}' failed: {e}"); }
    }

    private void Place()
    {
        if (Path == null || !Path.Locate(Distance, out var point, out var direction)) return;
        Transform.Position = point;
        if (!FaceTravelDirection) return;
        if (KeepUpright) direction.Y = 0;
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = EulerMath.LookRotation(direction, Vector3.UnitY);
    }
}
