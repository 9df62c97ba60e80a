using System.Numerics;
using Game.Combat;
using Game.Combat.Kit;
using Game.Mission;
using Platform;

namespace Game.Scenes;

/// <summary>
/// Mission 2, the rooftops: a dealer in black with his briefcase waits for his buyer on the roof
/// with the water tank and the stair house, glancing about. He is alone; the countdown is the
/// time before he gives up and leaves.
/// </summary>
internal static class MissionTwoCast
{
    public const string DealerName = "Dealer";

    /// <summary>Where he waits: on the dealer's roof (top at 20.1 m), between the vent and the tank.</summary>
    public static readonly Vector3 WaitingSpot = new(11.5f, 20.1f, 117.5f);

    public static void Build(Transform mission)
    {
        var dealer = CharacterBuilder.Build(new CharacterSpec(DealerName, CharacterRole.Target, Stance.Briefcase, Variant: 2),
            mission, WaitingSpot, yawDegrees: 200);
        mission.GameObject.AddComponent<EnemyManager>();
        mission.GameObject.AddComponent<LevelTwo>(s => s.enemy = dealer.GetComponent<DamageComponent>());
    }
}
