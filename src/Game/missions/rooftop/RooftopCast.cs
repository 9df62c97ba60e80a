using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Rooftop;

/// <summary>
/// Mission 2, the rooftops: a dealer in black with his briefcase waits for his buyer on a roof
/// across the block, beside a roof vent, glancing about. He is alone; the countdown is the time
/// before he gives up and leaves. He stands on the highest roof the environment has at his spot,
/// so a change of the skyline never leaves him inside a building.
/// </summary>
internal static class RooftopCast
{
    public const string DealerName = "Dealer";

    /// <summary>Where he waits, across the street blocks from the vantage point (x and z; the height is the roof's).</summary>
    public static readonly Vector2 WaitingSpot = new(14f, 121f);

    public static void Build(Transform mission, GameObject? environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var spot = EnvironmentSurvey.StandingPoint(environment, WaitingSpot.X, WaitingSpot.Y);
        new EnvironmentKit(mission).Block("Roof vent", spot + new Vector3(1.6f, 0, 1.2f), new Vector3(1.4f, 1.1f, 1.4f),
            EnvironmentKit.Plain(new Color(0.62f, 0.64f, 0.66f)));
        var dealer = CharacterBuilder.Build(new CharacterBlueprint(DealerName, CharacterRole.Target, Stance.Briefcase, Variant: 2),
            mission, spot, yawDegrees: 200);
        mission.GameObject.AddComponent<EnemyManager>();
        mission.GameObject.AddComponent<LevelTwo>(s => s.enemy = dealer.GetComponent<DamageComponent>());
    }
}
