using Game.Session.Lifecycle;

namespace Game.Combat.Kit;

/// <summary>
/// Where combat finds the running mission without naming its controller. The controller connects
/// itself once, before its first instance exists; until then (a range with no mission) there is
/// no mission and play counts as not running.
/// </summary>
public static class MissionLink
{
    private static Func<IMissionEvents?> events = () => null;
    private static Func<IMissionView?> view = () => null;
    private static Func<IMissionSession?> session = () => null;
    private static Func<bool> isPlaying = () => false;

    /// <summary>The running mission, or none.</summary>
    public static IMissionEvents? Events => events();

    /// <summary>The running mission's screens and rig, or none.</summary>
    public static IMissionView? View => view();

    /// <summary>The running mission as its screens, rules and object see it, or none.</summary>
    public static IMissionSession? Session => session();

    /// <summary>True while the mission is being played: after the briefing, not paused, not ended.</summary>
    public static bool IsPlaying => isPlaying();

    /// <param name="current">gives the running mission, or none</param>
    /// <param name="playing">tells whether play is running</param>
    public static void Connect<TMission>(Func<TMission?> current, Func<bool> playing) where TMission : class, IMissionSession
    {
        events = current;
        view = current;
        session = current;
        isPlaying = playing;
    }
}
