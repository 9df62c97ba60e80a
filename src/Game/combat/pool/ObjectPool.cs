using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Timing;

namespace Game.Combat.Pool;

/// <summary>
/// Ready-made, inactive copies of template objects, handed out and taken back instead of being
/// created and destroyed each time. A template's own name is its type name: a copy is asked for
/// by that name and filed back under it. On its first frame the pool makes
/// <see cref="amountToBuffer"/> copies of each template (<see cref="defaultBufferAmount"/> where
/// the list has no entry) and parks them, inactive, under <see cref="containerObject"/>. A parked
/// copy is inactive, a child of the container and named exactly as its template; names compare
/// exactly, case and all. Copies leave in the order they were parked.
/// </summary>
public sealed class ObjectPool : Component
{
    /// <summary>The pool; the last one created.</summary>
    public static ObjectPool? instance;

    /// <summary>The templates, each known by its name.</summary>
    public List<GameObject> objectTemplates = new();

    /// <summary>One list per template, in the same order: its parked copies, oldest first.</summary>
    public List<List<GameObject>> pooledObjects = new();

    /// <summary>Entry i: the copies of template i made on the first frame.</summary>
    public List<int> amountToBuffer = new();

    /// <summary>Copies made for a template with no entry in <see cref="amountToBuffer"/>.</summary>
    public int defaultBufferAmount = 3;

    /// <summary>The parent of every parked copy, named "ObjectPool"; made on the first frame.</summary>
    public GameObject? containerObject;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        containerObject = new GameObject("ObjectPool");
        pooledObjects = new List<List<GameObject>>(objectTemplates.Count);
        for (int i = 0; i < objectTemplates.Count; i++)
        {
            pooledObjects.Add(new List<GameObject>());
            int n = i < amountToBuffer.Count ? amountToBuffer[i] : defaultBufferAmount;
            for (int k = 0; k < n; k++)
            {
                var copy = Instantiate(objectTemplates[i]);
                copy.Name = objectTemplates[i].Name;
                PoolObject(copy);
            }
        }
    }

    /// <summary>A parked copy of the template named <paramref name="objectType"/>, active and unparented; see <see cref="Fetch"/>.</summary>
    public GameObject? GetObjectForType(string objectType, bool onlyPooled) => Fetch(objectType, onlyPooled, null);

    /// <summary>As <see cref="GetObjectForType(string, bool)"/>; a parked copy is moved to <paramref name="pos"/>.</summary>
    public GameObject? GetObjectForType(string objectType, bool onlyPooled, Vector3 pos) =>
        Fetch(objectType, onlyPooled, t => t.Position = pos);

    /// <summary>As <see cref="GetObjectForType(string, bool)"/>; a parked copy is moved to <paramref name="pos"/> and turned to <paramref name="rotation"/>.</summary>
    public GameObject? GetObjectForType(string objectType, bool onlyPooled, Vector3 pos, Quaternion rotation) =>
        Fetch(objectType, onlyPooled, t =>
        {
            t.Position = pos;
            t.Rotation = rotation;
        });

    /// <summary>As <see cref="GetObjectForType(string, bool)"/>; a parked copy takes the position and then the rotation of <paramref name="pos"/>.</summary>
    public GameObject? GetObjectForType(string objectType, bool onlyPooled, Transform pos) =>
        Fetch(objectType, onlyPooled, t =>
        {
            t.Position = pos.Position;
            t.Rotation = pos.Rotation;
        });

    /// <summary>Parks <paramref name="obj"/> at once under the first template of its name; one no template names stays as it is.</summary>
    public void PoolObject(GameObject obj)
    {
        int i = IndexOf(obj.Name);
        if (i >= 0) Park(obj, i);
    }

    /// <summary>Parks <paramref name="obj"/> after <paramref name="time"/> seconds of game time, under every template of its name.</summary>
    public void PoolObject(GameObject obj, float time) => StartCoroutine(PoolObjectWait(obj, time));

    private IEnumerator PoolObjectWait(GameObject obj, float time)
    {
        yield return new WaitForSeconds(time);
        for (int i = 0; i < objectTemplates.Count; i++)
            if (objectTemplates[i].Name == obj.Name) Park(obj, i);
    }

    /// <summary>
    /// The first template named <paramref name="objectType"/> decides: none, null; an empty list,
    /// null when <paramref name="onlyPooled"/>, else a fresh copy as created (at the template's own
    /// placement, active as the template is, with the engine's name for a copy, so parking ignores
    /// it); otherwise the oldest parked copy, unparented, placed, and switched on.
    /// </summary>
    private GameObject? Fetch(string objectType, bool onlyPooled, Action<Transform>? place)
    {
        int i = IndexOf(objectType);
        if (i < 0) return null;
        var parked = i < pooledObjects.Count ? pooledObjects[i] : null;
        if (parked is null || parked.Count == 0) return onlyPooled ? null : Instantiate(objectTemplates[i]);
        var obj = parked[0];
        parked.RemoveAt(0);
        obj.Transform.SetParent(null);
        place?.Invoke(obj.Transform);
        obj.SetActive(true);
        return obj;
    }

    private void Park(GameObject obj, int template)
    {
        obj.SetActive(false);
        obj.Transform.SetParent(containerObject?.Transform);
        while (pooledObjects.Count <= template) pooledObjects.Add(new List<GameObject>());
        pooledObjects[template].Add(obj);
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < objectTemplates.Count; i++)
            if (string.Equals(objectTemplates[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
