using Platform;

namespace Game.Mission;

/// <summary>
/// The endless modes' controller on mission objects 13 and 14: it sends enemies in along the
/// lanes and completes the mode once they are all down. The mission session reads only the total
/// it sends in (the kill counter's "N / kills"); sending, replacing and completing belong to the
/// endless-mode work that builds on this class.
/// </summary>
public sealed class SurvivalMode : Component
{
    public static SurvivalMode? instance;

    /// <summary>Enemies sent in over the whole mode.</summary>
    public int totalEnemy = 20;

    protected override void Awake() => instance = this;
}
