using Game.Scenes.Environments;
using Game.Session.Causes;

namespace Game.Missions;

/// <summary>
/// One row of the <see cref="MissionCatalog"/>: what is a mission's own. Its setup; where it
/// stands, either a shared environment of the scene (<see cref="Environment"/>) or a ground of its
/// own built into its mission object (<see cref="Ground"/>); its cast with their wiring; the
/// ways its rule can end it in failure (<see cref="Causes"/>), and from them what the bot must know.
/// </summary>
internal sealed record MissionRow(MissionSetup Setup, Func<BuiltEnvironment>? Environment, MissionGround? Ground, MissionCast Cast)
{
    /// <summary>Every way the mission can be lost, each with the sentence of its hint that states the rule.</summary>
    public IReadOnlyList<FailureRule> Causes { get; init; } = [];

    /// <summary>What the bot must know of where a hit must land: a mission that can be lost to a body shot takes the head alone.</summary>
    public bool HeadShotsOnly => Causes.Any(rule => rule.Kind == FailureKind.BodyShot);

    /// <summary>A mission that stands in a shared environment, one of the scene's environment objects.</summary>
    public static MissionRow InEnvironment(MissionSetup setup, Func<BuiltEnvironment> environment, MissionCast cast) =>
        new(setup, environment, null, cast);

    /// <summary>A mode that builds its own ground under its mission object.</summary>
    public static MissionRow OnOwnGround(MissionSetup setup, MissionGround ground, MissionCast cast) =>
        new(setup, null, ground, cast);
}
