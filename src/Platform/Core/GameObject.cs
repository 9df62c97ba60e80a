using Platform.Timing;

namespace Platform.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, transform and components. Objects made with
/// <see cref="CreateTemplate"/> are templates: they live outside every scene, never update and are
/// only copied with Instantiate.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, Engine.Current, isTemplate: false) { }

    /// <summary>Makes a child of <paramref name="parent"/>; the child of a template is part of that template.</summary>
    public GameObject(string name, Transform? parent) : this(name, Engine.Current, parent?.GameObject.IsTemplate ?? false)
    {
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
    }

    internal GameObject(string name, Engine engine, bool isTemplate)
    {
        Name = name;
        Engine = engine;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
        engine.Objects.Register(this);
    }

    /// <summary>A template: copied with Instantiate, never updated.</summary>
    public static GameObject CreateTemplate(string name) => new(name, Engine.Current, isTemplate: true);

    internal Engine Engine { get; }
    public Transform Transform { get; }
    public bool IsTemplate { get; internal set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    internal long Sequence { get; set; }
    internal int NextComponentIndex { get; set; }
    internal bool activeInHierarchy;

    internal bool LifecycleDeferred { get; set; }
    internal Scene SceneField { get; set; }

    /// <summary>The scene this object belongs to (its root's), or <see cref="Scene.Persistent"/> once kept across loads.</summary>
    public Scene Scene => Transform.Root.GameObject.SceneField;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Engine.Objects.RefreshActivation(this);
    }

    internal void OnParentChanged() => Engine.Objects.RefreshActivation(this);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), null);

    /// <summary>Adds a component and sets its values before it is created, as authored values are.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new() =>
        (T)AddComponent(typeof(T), c => configure((T)c));

    public Component AddComponent(Type type) => AddComponent(type, null);

    internal Component AddComponent(Type type, Action<Component>? configure)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        configure?.Invoke(c);
        Engine.Objects.OnComponentAdded(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.GameObject = this;
        c.Order = (Sequence << 20) | (uint)NextComponentIndex++;
        components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        if (GetComponent<T>() is { } own) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same search into a list the caller keeps (cleared first), for per-frame code that must not allocate.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> on every live component of
    /// this object that has one; components without it are skipped (no receiver is required).
    /// </summary>
    public void SendMessage(string methodName)
    {
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed && MethodCache.Find(c.GetType(), methodName) is { } call) call(c);
    }

    /// <summary>First live, active object of this name, in creation order.</summary>
    public static GameObject? Find(string name) => Engine.Current.Objects.FindByName(name);

    public static GameObject? FindWithTag(string tag) => Engine.Current.Objects.FindByTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => Engine.Current.Objects.FindAllByTag(tag);
}
