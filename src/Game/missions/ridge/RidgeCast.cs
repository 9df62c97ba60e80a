using System.Numerics;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Missions.Ridge;

/// <summary>
/// Long shot 1's cast: the lookout walks the crest from cairn to cairn (setting off when the
/// contract is accepted), stands a few seconds at each to scan the road, and walks off the
/// ridge's end after the last.
/// </summary>
internal static class RidgeCast
{
    public const string LookoutName = "Lookout";

    /// <summary>Metres per second between the cairns.</summary>
    public const float WalkingSpeed = 1.3f;

    /// <summary>Seconds he stands at each cairn.</summary>
    public const float StopSeconds = 4f;

    /// <summary>The cairns along the crest (x, local), in the order he reaches them; the path ends past the last.</summary>
    public static readonly float[] Stops = [-36f, -12f, 12f, 36f];
    public const float PathStart = -52f, PathEnd = 58f;

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        Vector3 On(float x) => RidgeRange.Origin + new Vector3(x, RidgeRange.CrestHeight, RidgeRange.CrestDistance);
        var lookout = kit.Person(LookoutName, CharacterRole.Target, On(PathStart), 90, variant: 4);
        var walk = kit.Route(lookout, WalkingSpeed, now: false, [On(PathStart), .. Stops.Select(On), On(PathEnd)]);
        mission.GameObject.AddComponent<LongShotOne>(s =>
        {
            s.lookout = lookout;
            s.walk = walk;
            s.stopSeconds = StopSeconds;
        });
    }
}
