using Game.Session.Causes;

namespace Game.Session.Lifecycle;

/// <summary>
/// What a mission tells whoever follows it. The controller only raises these; the services, the
/// banner, the interstitials and the rating prompt act on them on their own.
/// </summary>
public interface IMissionLifecycle
{
    /// <summary>The briefing was confirmed: play runs.</summary>
    event Action? Started;

    event Action? Paused;

    event Action? Resumed;

    /// <summary>The mission was won, or skipped (true) by the skip reward; raised once its reward is paid.</summary>
    event Action<bool>? Completed;

    /// <summary>The mission was lost, for its cause (time over included); raised once its end screen shows.</summary>
    event Action<MissionFailure>? Failed;

    /// <summary>The player left the mission; true when the way out may show a break between scenes.</summary>
    event Action<bool>? Left;
}
