using Platform.Core;

namespace Game.Services;

/// <summary>
/// What the two analytics objects share: one per run (a second copy removes its own object), kept
/// across scene loads, and sending events to an <see cref="AnalyticsJournal"/>.
/// </summary>
public abstract class AnalyticsObject : Component
{
    /// <summary>Where reports are sent; set before creation to redirect them, otherwise the run's shared journal.</summary>
    public AnalyticsJournal? journal;

    protected AnalyticsJournal Journal => journal ??= AnalyticsJournal.Shared;

    /// <summary>Makes this object its class's instance, unless one exists already.</summary>
    protected abstract bool ClaimInstance();

    protected override void Awake()
    {
        if (!ClaimInstance()) Destroy(GameObject);
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => DontDestroyOnLoad(GameObject);

    /// <summary>Sends one custom event with its parameters; the service's answer is not used.</summary>
    public virtual void AddAnalyticsEvent(string EventName, Dictionary<string, object> dictionary)
    {
        Journal.Append(EventName, dictionary);
    }
}
