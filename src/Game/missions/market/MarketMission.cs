using Game.Session.Causes;

namespace Game.Missions.Market;

/// <summary>Mission 4, the market street: its setup, its place (<see cref="MarketPlace"/>) and its cast (<see cref="MarketCast"/>, ruled by <see cref="LevelFour"/>).</summary>
internal static class MarketMission
{
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 04", 600, 0, 60, Crowd: true) { Wind = new(1f, 30f, 0.5f) }, MarketPlace.Build, MarketCast.Build)
        with { Causes = [new(FailureKind.BodyShot, 0), new(FailureKind.BystanderHit, 0), new(FailureKind.TimeOver, 1)] };
}
