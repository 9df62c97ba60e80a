using Game.Combat.Kit;
using Platform.Core;

namespace Game.Scenes.Casts;

/// <summary>Shows its content only while the mission's play screen shows (not over the briefing, the bullet camera, pause or the end screens).</summary>
public sealed class ShownDuringPlay : Component, ILateUpdatable
{
    public GameObject? content;

    public void LateUpdate()
    {
        if (content == null) return;
        var play = MissionLink.Session?.PlayScreen;
        bool shown = play != null && play.ActiveInHierarchy;
        if (content.ActiveSelf != shown) content.SetActive(shown);
    }
}
