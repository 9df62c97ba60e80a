using Game.Scenes.Environments;

namespace Game.Missions;

/// <summary>
/// One row of the <see cref="MissionCatalog"/>: what is a mission's own. Its setup; where it
/// stands, either a shared environment of the scene (<see cref="Environment"/>) or a ground of its
/// own built into its mission object (<see cref="Ground"/>); and its cast with their wiring.
/// </summary>
internal sealed record MissionRow(MissionSetup Setup, Func<BuiltEnvironment>? Environment, MissionGround? Ground, MissionCast Cast)
{
    /// <summary>Marks a mission whose people and rule script are still to come: its object stands empty in its environment.</summary>
    public static readonly MissionCast CastStillToCome = (_, _) => { };

    /// <summary>A mission that stands in a shared environment, one of the scene's environment objects.</summary>
    public static MissionRow InEnvironment(MissionSetup setup, Func<BuiltEnvironment> environment, MissionCast cast) =>
        new(setup, environment, null, cast);

    /// <summary>A mode that builds its own ground under its mission object.</summary>
    public static MissionRow OnOwnGround(MissionSetup setup, MissionGround ground, MissionCast cast) =>
        new(setup, null, ground, cast);
}
