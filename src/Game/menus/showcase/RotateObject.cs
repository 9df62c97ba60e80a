using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Showcase;

/// <summary>
/// A pad area of the screen that turns an object while one pointer drags across it: each drag
/// event turns it by the same small step toward the side the pointer is on from where it went down.
/// A second pointer is ignored until the first is lifted.
/// </summary>
public sealed class RotateObject : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Transform? whatToRotate;
    /// <summary>Divisor of the turn per drag event; must not be 0.</summary>
    public float smoothing = 1;
    public Vector2 origin;
    public Vector2 direction;
    public bool touched;
    public int pointerID;

    protected override void Awake()
    {
        direction = Vector2.Zero;
        touched = false;
    }

    public void SetWhatToRotate(Transform obj) => whatToRotate = obj;

    public void OnPointerDown(PointerEventData data)
    {
        if (touched) return;
        touched = true;
        pointerID = data.pointerId;
        origin = data.position;
    }

    public void OnDrag(PointerEventData data)
    {
        if (data.pointerId != pointerID) return;
        var delta = data.position - origin;
        direction = delta == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(delta);
        if (whatToRotate == null) return;
        whatToRotate.Rotate(Vector3.UnitY, -direction.X / smoothing, worldSpace: true);
        whatToRotate.Rotate(Vector3.UnitZ, direction.Y / smoothing, worldSpace: true);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (data.pointerId != pointerID) return;
        direction = Vector2.Zero;
        touched = false;
    }
}
