using System.Numerics;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Missions.Gusts;

/// <summary>
/// Long shot 3's cast: the fixer stands on the terrace between his two bodyguards, a little more
/// than a metre from each. The bodyguards are bystanders to the contract: a gust that carries the
/// bullet into one fails it (through the registry).
/// </summary>
internal static class GustsCast
{
    public const string FixerName = "Fixer", GuardName = "Bodyguard";

    /// <summary>Metres from the fixer to each bodyguard, across the line of fire.</summary>
    public const float GuardSpacing = 1.1f;

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var terrace = GustsRange.Origin + new Vector3(0, GustsRange.TerraceHeight, GustsRange.TerraceDistance);
        var fixer = kit.Person(FixerName, CharacterRole.Target, terrace, 180, Stance.Briefcase, variant: 1);
        kit.Person(GuardName, CharacterRole.Bystander, terrace + new Vector3(-GuardSpacing, 0, 0.3f), 175, variant: 2);
        kit.Person(GuardName, CharacterRole.Bystander, terrace + new Vector3(GuardSpacing, 0, 0.3f), 185, variant: 2);
        mission.GameObject.AddComponent<LongShotThree>(s => s.fixer = fixer);
    }
}
