using Game.Combat.Kit;
using Game.Session.Causes;
using Platform.Core;

namespace Game.Combat.Characters;

/// <summary>
/// The running mission's registry of living enemies and of its civilians. The last enemy's death
/// completes the mission after <see cref="CompletionDelaySeconds"/>; an earlier one brings the
/// player's view back from the bullet camera after <see cref="ViewReturnDelaySeconds"/>; any
/// civilian's death fails it after <see cref="CivilianFailureDelaySeconds"/>. Characters register
/// themselves through their damage components when they start. One lives on each story mission
/// object; the endless modes have none, so their deaths never end them from here.
/// </summary>
public sealed class EnemyManager : Component
{
    public const float CompletionDelaySeconds = 4f;
    public const float ViewReturnDelaySeconds = 2f;
    public const float CivilianFailureDelaySeconds = 3f;

    public static EnemyManager? instance;

    /// <summary>Living registered enemies (their root objects).</summary>
    public List<GameObject> currentEnemies = new();

    /// <summary>Registered civilians; never shortened.</summary>
    public List<GameObject> currentCivilians = new();

    protected override void Awake() => instance = this;

    public void AddEnemy(GameObject human) => currentEnemies.Add(human);

    public void AddCivilian(GameObject human) => currentCivilians.Add(human);

    /// <summary>An enemy (or an unregistered character) died: complete when none is left, else bring the view back.</summary>
    public void EnemyKilled(GameObject human)
    {
        currentEnemies.Remove(human);
        if (currentEnemies.Count == 0)
        {
            MissionLink.Events?.LevelCompleted(CompletionDelaySeconds);
        }
        else
        {
            FindObjectOfType<IPlayerViewReturn>()?.ActivePlayer(ViewReturnDelaySeconds);
        }
    }

    /// <summary>A civilian died: the play screen goes at once and the mission fails shortly after.</summary>
    public void CivilianKilled(GameObject human)
    {
        var mission = MissionLink.Events;
        if (mission == null) return;
        mission.HideGameplay();
        mission.LevelFailed(CivilianFailureDelaySeconds, MissionFailure.BystanderHit(human.Name));
    }
}
