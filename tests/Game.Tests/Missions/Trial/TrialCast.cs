using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Tests.Missions.Trial;

/// <summary>The trial's people: a target and, three metres to his left, a witness who must not be hit.</summary>
internal static class TrialCast
{
    public const string TargetName = "Trial Target";
    public const string WitnessName = "Trial Witness";

    public static void Build(Transform mission, GameObject? environment)
    {
        var target = CharacterBuilder.Build(new CharacterBlueprint(TargetName, CharacterRole.Target), mission, TrialYard.Yard, yawDegrees: 180);
        var witness = CharacterBuilder.Build(new CharacterBlueprint(WitnessName, CharacterRole.Bystander), mission, TrialYard.Yard + new Vector3(-3, 0, 0), yawDegrees: 180);
        mission.GameObject.AddComponent<EnemyManager>();
        mission.GameObject.AddComponent<TrialRule>(r =>
        {
            r.target = target.GetComponent<DamageComponent>();
            r.witness = witness.GetComponent<DamageComponent>();
        });
    }
}
