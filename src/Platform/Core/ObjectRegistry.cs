/*
 * Turns changes in scene objects into lifecycle callbacks, keeping per-component flags so that
 * repeated or nested requests do not repeat a call. Registration, activation, enabling and the
 * close of a deferred scope lead to Wake or Sleep; Wake queues a component for RunStartPass, which
 * makes it eligible to tick. Destroy only records a request, and EndOfFrame carries it out through
 * DestroyNow, while UnloadScene destroys at once. Callbacks run synchronously and may re-enter the
 * registry, so flags are set before the calls they guard and many loops go by index. BeginDeferred
 * and EndDeferred must be paired.
 */
namespace Platform.Core;

/// <summary>
/// Owns every live scene object and drives the component lifecycle: creation, enable/disable as
/// activation changes, the first-frame pass, the per-frame pass lists, and destruction at the end
/// of the frame. Objects built inside a deferred scope (a scene build or a copy) get their calls
/// only when the scope closes, so their authored values are in place before they are created.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly Engine engine;
    private readonly List<GameObject> objects = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject Target, double DueGameTime)> timedDestroys = new();
    private List<Component> startQueue = new();
    private List<Component> startRunning = new();
    /// <summary>
    /// Used as a stack: new objects join the last list, so an inner scope wakes its own objects
    /// when it closes even if an outer one is still open.
    /// </summary>
    private readonly List<List<GameObject>> deferredScopes = new();
    private long nextSequence;
    private bool sweepNeeded;

    public readonly FramePass<IUpdatable> Updates = new();
    public readonly FramePass<ILateUpdatable> LateUpdates = new();
    public readonly FramePass<IFixedUpdatable> FixedUpdates = new();
    public readonly FramePass<IOverlayDrawer> Overlays = new();

    public ObjectRegistry(Engine engine) => this.engine = engine;

    public IReadOnlyList<GameObject> All => objects;

    // ---- registration and deferred scopes

    public void Register(GameObject go)
    {
        go.Sequence = nextSequence++;
        // A template gets a sequence number but never enters the object list, so searches, scene
        // unloads and lifecycle calls pass it by.
        if (go.IsTemplate) return;
        go.activeInHierarchy = true;
        go.SceneField = engine.Scenes.ActiveScene;
        objects.Add(go);
        if (deferredScopes.Count > 0)
        {
            go.LifecycleDeferred = true;
            deferredScopes[^1].Add(go);
        }
    }

    public void BeginDeferred() => deferredScopes.Add(new List<GameObject>());

    /// <summary>Closes the innermost deferred scope and creates/enables what it built, in creation order.</summary>
    public void EndDeferred()
    {
        var built = deferredScopes[^1];
        // The scope is popped before any callback runs, so objects created by an Awake below are
        // not added to the list being walked.
        deferredScopes.RemoveAt(deferredScopes.Count - 1);
        // All flags are cleared before the first wake: an Awake that adds a component to a later
        // object, or switches that object off, then takes effect immediately.
        foreach (var go in built) go.LifecycleDeferred = false;
        foreach (var go in built)
            if (go.ActiveInHierarchy) WakeAll(go);
    }

    public void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (go.IsTemplate || go.LifecycleDeferred) return;
        if (go.ActiveInHierarchy) Wake(c);
    }

    // ---- activation

    public void RefreshActivation(GameObject go)
    {
        if (go.IsTemplate) return;
        var parent = go.Transform.Parent;
        bool parentActive = parent is null || parent.GameObject.activeInHierarchy;
        Propagate(go, parentActive);
    }

    private void Propagate(GameObject go, bool parentActive)
    {
        // The IsDestroyed term keeps a later refresh from reactivating a destroyed object.
        bool now = parentActive && go.ActiveSelf && !go.IsDestroyed;
        // An unchanged state ends the descent, because everything below depends on it. For
        // example, when a parent turns on, a child with ActiveSelf false stays false and its
        // subtree is left alone.
        if (now == go.activeInHierarchy) return;
        go.activeInHierarchy = now;
        if (!now) engine.Routines.StopAllOn(go);
        if (!go.LifecycleDeferred)
        {
            for (int i = 0; i < go.components.Count; i++)
            {
                if (now) Wake(go.components[i]);
                else Sleep(go.components[i]);
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Propagate(children[i].GameObject, now);
    }

    public void RefreshComponent(Component c)
    {
        var go = c.GameObject;
        if (go.IsTemplate || go.LifecycleDeferred || c.IsDestroyed) return;
        if (c.Enabled && go.ActiveInHierarchy) Wake(c);
        else Sleep(c);
    }

    private void WakeAll(GameObject go)
    {
        for (int i = 0; i < go.components.Count; i++)
        {
            // Checked on each pass because an Awake or OnEnable may deactivate the object.
            // Components added meanwhile may be visited again, which is harmless since Wake skips
            // calls already made.
            if (!go.ActiveInHierarchy) return;
            Wake(go.components[i]);
        }
    }

    private void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.GameObject;
        // Awake depends on the object being active, not on Enabled, so a disabled component still
        // gets it, once. The flag is set first so that a nested Wake cannot repeat it.
        if (!c.awoken)
        {
            c.awoken = true;
            Updates.Add(c);
            LateUpdates.Add(c);
            FixedUpdates.Add(c);
            Overlays.Add(c);
            engine.Physics.OnComponentAwake(c);
            Call(c, static x => x.Awake(), nameof(Component.Awake));
        }
        if (c.Enabled && go.ActiveInHierarchy && !c.enableCalled && !c.IsDestroyed)
        {
            c.enableCalled = true;
            RefreshTick(c);
            Call(c, static x => x.OnEnable(), nameof(Component.OnEnable));
            // OnEnable may have disabled its own component, which clears enableCalled; it is then
            // queued by a later enable instead. queuedForStart keeps an enable, disable, enable
            // sequence before the first frame to one queue entry.
            if (!c.started && !c.queuedForStart && c.enableCalled)
            {
                c.queuedForStart = true;
                startQueue.Add(c);
            }
        }
    }

    private void Sleep(Component c)
    {
        // OnDisable is paired with an earlier OnEnable: a component that was never enabled, or is
        // already asleep, gets no call.
        if (!c.enableCalled) return;
        c.enableCalled = false;
        RefreshTick(c);
        Call(c, static x => x.OnDisable(), nameof(Component.OnDisable));
    }

    // ---- first-frame pass

    public void RunStartPass()
    {
        if (startQueue.Count == 0) return;
        (startQueue, startRunning) = (startRunning, startQueue);
        // The lists were swapped above, so components enabled by a Start call collect in the other
        // list and wait for the next pass. Lower Order runs first; List.Sort is unstable, so equal
        // values have no guaranteed order.
        startRunning.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var c in startRunning)
        {
            // Cleared before the skip test, so that a component passed over because it is disabled
            // can be queued again.
            c.queuedForStart = false;
            // A component disabled before its first frame gets it when next enabled; a destroyed one never.
            if (c.IsDestroyed || c.started || !c.enableCalled || IsBeingDestroyed(c)) continue;
            c.started = true;
            RefreshTick(c);
            Call(c, static x => x.Start(), nameof(Component.Start));
        }
        startRunning.Clear();
    }

    private static bool IsBeingDestroyed(Component c)
    {
        if (c.IsDestroyRequested) return true;
        // A destroy request marks only its target, so the ancestors are searched too: a child of
        // an object awaiting destruction must not get Start.
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDestroyRequested) return true;
        return false;
    }

    private static void RefreshTick(Component c) => c.canTick = c.started && c.enableCalled && !c.IsDestroyed;

    // ---- destruction

    public void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed) return;
        if (delaySeconds > 0)
        {
            // With game time 10 and a delay of 2.5, the target falls due at 12.5 and goes at the
            // first EndOfFrame at or after that. It is not marked as requested until then, and an
            // immediate request can still overtake it.
            timedDestroys.Add((target, engine.Clock.GameTimeExact + delaySeconds));
            return;
        }
        if (target.IsDestroyRequested) return;
        target.IsDestroyRequested = true;
        destroyQueue.Add(target);
    }

    /// <summary>End of frame: carries out the destroys asked so far (and those they cause).</summary>
    public void EndOfFrame()
    {
        if (timedDestroys.Count > 0) QueueDueTimedDestroys();
        // Count is read again on each step because OnDisable and OnDestroy may append further
        // requests, which are handled in this same loop.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (sweepNeeded)
        {
            objects.RemoveAll(static o => o.IsDestroyed);
            sweepNeeded = false;
        }
    }

    private void QueueDueTimedDestroys()
    {
        double now = engine.Clock.GameTimeExact;
        // Runs backwards so that RemoveAt does not shift entries still to be checked; due targets
        // are therefore queued latest-added first.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].DueGameTime > now) continue;
            var target = timedDestroys[i].Target;
            timedDestroys.RemoveAt(i);
            Destroy(target, 0);
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                // The whole tree is disabled before any of it is destroyed, so OnDisable calls can
                // still reach relatives not yet marked destroyed. Detaching comes last and takes
                // the root out of a surviving parent's child list.
                DisableTree(go);
                DestroyTree(go);
                go.Transform.SetParent(null, worldPositionStays: true);
                break;
            case Component c:
                Sleep(c);
                DestroyComponent(c);
                c.GameObject.components.Remove(c);
                break;
        }
    }

    private void DisableTree(GameObject go)
    {
        if (go.activeInHierarchy)
        {
            go.activeInHierarchy = false;
            engine.Routines.StopAllOn(go);
            for (int i = 0; i < go.components.Count; i++) Sleep(go.components[i]);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DisableTree(children[i].GameObject);
    }

    private void DestroyTree(GameObject go)
    {
        for (int i = 0; i < go.components.Count; i++) DestroyComponent(go.components[i]);
        go.IsDestroyed = true;
        sweepNeeded = true;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // A component that never woke gets no OnDestroy. The call comes before the cleanup, so
        // delayed calls and routines it starts on itself are cancelled too, and a static instance
        // slot still points at the component while it runs.
        if (c.awoken) Call(c, static x => x.OnDestroy(), nameof(Component.OnDestroy));
        c.IsDestroyed = true;
        c.canTick = false;
        engine.Invokes.Cancel(c, null);
        engine.Routines.StopAll(c);
        Updates.NoteRemoval(c);
        LateUpdates.NoteRemoval(c);
        FixedUpdates.NoteRemoval(c);
        Overlays.NoteRemoval(c);
        engine.Physics.OnComponentDestroyed(c);
        SingletonSlots.ClearIfCurrent(c);
    }

    // ---- scenes

    public void KeepAcrossLoads(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        // The root is marked because UnloadScene tests the scene of roots only; keeping one child
        // therefore keeps its entire hierarchy.
        go.Transform.Root.GameObject.SceneField = Scene.Persistent;
    }

    /// <summary>Destroys at once every object of the scene that is being replaced.</summary>
    public void UnloadScene(Scene scene)
    {
        // Roots are gathered first because callbacks may change the object list, which would break
        // the enumeration. All of them are disabled before the first is destroyed.
        var roots = new List<GameObject>();
        foreach (var go in objects)
            if (!go.IsDestroyed && go.Transform.Parent is null && go.SceneField == scene) roots.Add(go);
        foreach (var root in roots) DisableTree(root);
        foreach (var root in roots) DestroyTree(root);
        objects.RemoveAll(static o => o.IsDestroyed);
    }

    // ---- searches (they see every change at once)

    public GameObject? FindByName(string name)
    {
        // Objects are held in registration order, so the earliest match wins. One with a pending
        // destroy request is still found until it is destroyed.
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.Tag == tag) list.Add(go);
        return list;
    }

    public T? FindFirstOfType<T>() where T : class
    {
        foreach (var go in objects)
        {
            if (!go.ActiveInHierarchy) continue;
            // Enabled is not tested, so a disabled component on an active object also matches; T
            // may be an interface.
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public List<T> FindAllOfType<T>() where T : class
    {
        var list = new List<T>();
        FindAllOfType(list);
        return list;
    }

    /// <summary>The same search into a list the caller keeps (cleared first), for per-frame code that must not allocate.</summary>
    public void FindAllOfType<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var go in objects)
        {
            if (!go.ActiveInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
        }
    }

    private void Call(Component c, Action<Component> call, string what)
    {
        // A throwing callback is logged and counts as done, since its flag is already set. The
        // remaining components still get their calls, and a failed OnDestroy does not stop the
        // cleanup after it.
        try { call(c); }
        catch (Exception e) { engine.Log.Error($"{what} of {c.GetType().Name} on '{c.GameObject.Name}' failed: {e}"); }
    }
}
