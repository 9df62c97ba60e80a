namespace Game.Session.Loading;

/// <summary>The outcome of <see cref="EnvironmentChoice"/>.</summary>
/// <param name="Index">entry of the environments to activate; -1 for none</param>
/// <param name="EnvToLoad">the mission number the choice was made for</param>
/// <param name="Note">why the saved choice was not taken as it stands, or null</param>
public readonly record struct EnvironmentPick(int Index, int EnvToLoad, string? Note = null)
{
    public bool ActivatesEnvironment => Index >= 0;

    public static EnvironmentPick Nothing(string why) => new(-1, 0, why);
}
