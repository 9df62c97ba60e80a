using System.Collections;
using System.Numerics;
using Platform.Timing;

namespace Platform.Core;

/// <summary>
/// Base of every component. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when its object is first active in the hierarchy (objects built inactive wait);</item>
/// <item><see cref="OnEnable"/>: each time the component and its object become active;</item>
/// <item><see cref="Start"/>: once, in the first-frame pass after it was enabled, before any per-frame call;</item>
/// <item>per frame, only when implemented: <see cref="IFixedUpdatable"/> (each 0.02 s step),
/// <see cref="IUpdatable"/>, <see cref="ILateUpdatable"/>, <see cref="IOverlayDrawer"/>;</item>
/// <item><see cref="OnDisable"/>: each time it or its object becomes inactive, and before destruction;</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which it was destroyed.</item>
/// </list>
/// Delayed calls by method name (<see cref="Invoke"/>) follow game time and also run while disabled;
/// timed routines (<see cref="StartCoroutine"/>) run to their first yield at once and end when the
/// object becomes inactive.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    internal long Order { get; set; }
    internal bool awoken;
    internal bool enableCalled;
    internal bool started;
    internal bool queuedForStart;

    /// <summary>started, enabled-called and not destroyed, kept as one flag for the per-frame passes.</summary>
    internal bool canTick;

    public new string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Engine.Objects.RefreshComponent(this);
        }
    }

    /// <summary>Sets the flag without lifecycle calls (used while an object is being copied).</summary>
    internal void SetEnabledSilently(bool value) => enabled = value;

    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- components on the same object and around it

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(into, includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    // ---- delayed calls by method name (write names with nameof)

    public void Invoke(string methodName, float delaySeconds) =>
        GameObject.Engine.Invokes.Schedule(this, methodName, delaySeconds, repeatSeconds: -1);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        GameObject.Engine.Invokes.Schedule(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke() => GameObject.Engine.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => GameObject.Engine.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => GameObject.Engine.Invokes.IsPending(this, null);
    public bool IsInvoking(string methodName) => GameObject.Engine.Invokes.IsPending(this, methodName);

    // ---- timed routines

    public Routine StartCoroutine(IEnumerator routine) => GameObject.Engine.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine is not null) GameObject.Engine.Routines.Stop(routine); }
    public void StopAllCoroutines() => GameObject.Engine.Routines.StopAll(this);

    // ---- engine-wide operations, as game code expects them on every component

    public static void Destroy(EngineObject? obj, float delaySeconds = 0) => Engine.Current.Objects.Destroy(obj, delaySeconds);
    public static void DontDestroyOnLoad(EngineObject obj) => Engine.Current.Objects.KeepAcrossLoads(obj);
    public static T Instantiate<T>(T original) where T : EngineObject => Engine.Current.Cloner.Instantiate(original, null);
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Engine.Current.Cloner.Instantiate(original, parent);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Engine.Current.Cloner.Instantiate(original, parent, position, rotation);

    public static T? FindObjectOfType<T>() where T : class => Engine.Current.Objects.FindFirstOfType<T>();
    public static List<T> FindObjectsOfType<T>() where T : class => Engine.Current.Objects.FindAllOfType<T>();
    public static void FindObjectsOfType<T>(List<T> into) where T : class => Engine.Current.Objects.FindAllOfType(into);
}
