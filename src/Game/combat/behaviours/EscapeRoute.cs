using Game.Combat.Kit;
using Platform.Core;
using Platform.Paths;

namespace Game.Combat.Behaviours;

/// <summary>
/// A way out that fails the mission when someone takes it to its end: the route a walker or a
/// vehicle follows, how far along it he is gone, and who must be alive for it to matter. A route
/// may begin with a lead-in leg walked by something else first (the car that brings a target to
/// where he steps out): its metres count too, and it names the threat while it lasts. The play
/// screen's escape meter shows the route with the fewest metres left.
/// </summary>
public sealed class EscapeRoute : Component
{
    /// <summary>What the meter says while this route's own leg is under way ("Courier to the car").</summary>
    public string label = "";

    public PathFollower? follower;

    /// <summary>Metres along the follower's path at which he is gone; the path's length when 0.</summary>
    public float goneAtMetres;

    /// <summary>Whoever makes the route a threat; none of them alive, and it is none.</summary>
    public List<DamageComponent> riders = new();

    /// <summary>A leg walked before this one (its follower and what the meter says meanwhile).</summary>
    public PathFollower? leadIn;
    public string leadInLabel = "";

    /// <summary>A copy of a template walks its own path: with nothing set, the route is its own follower's, carrying itself.</summary>
    protected override void Awake()
    {
        follower ??= GetComponent<PathFollower>();
        if (riders.Count == 0 && GetComponent<DamageComponent>() is { } own) riders.Add(own);
    }

    /// <summary>Whether anyone the route carries is still alive (and so still able to get away).</summary>
    public bool IsThreat
    {
        get
        {
            if (follower == null || follower.ReachedEnd) return false;
            foreach (var rider in riders)
                if (rider != null && !rider.deathHandled) return true;
            // A character swapped for a dead body is destroyed; one never listed has no say.
            return riders.Count == 0;
        }
    }

    /// <summary>Metres still to go, the lead-in's included.</summary>
    public float MetresLeft => OwnLeft + LeadInLeft;

    /// <summary>Metres of the whole way, the lead-in's included.</summary>
    public float TotalMetres => GoneAt + (leadIn?.Path?.Length ?? 0);

    /// <summary>What the meter says now: the lead-in's words while it lasts.</summary>
    public string CurrentLabel => LeadInLeft > 0 ? leadInLabel : label;

    private float GoneAt => goneAtMetres > 0 ? goneAtMetres : follower?.Path?.Length ?? 0;

    private float OwnLeft => follower == null ? 0 : MathF.Max(0, GoneAt - follower.Distance);

    private float LeadInLeft => leadIn?.Path is { } path ? MathF.Max(0, path.Length - leadIn.Distance) : 0;
}
