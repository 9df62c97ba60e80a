using Platform.Core;
using Platform.Diagnostics;

namespace Game.Session.Loading;

/// <summary>
/// Activates the environment of the chosen mission (<see cref="EnvironmentChoice"/>): entry k for
/// story mission k. All environments are hidden when it is created; the choice is made on its first frame.
/// </summary>
public sealed class LoadEnviroment : Component
{
    /// <summary>The mission number the environment was chosen for.</summary>
    public int envToLoad;
    /// <summary>Environments: entry k for story mission k (entry 0 a backdrop), the last for story two.</summary>
    public GameObject?[] env_s = [];
    /// <summary>Development switch: show environment <see cref="envNumber"/> whatever the saved choice.</summary>
    public bool testingGame;
    public int envNumber;

    protected override void Awake() => HideAllLevels();

    protected override void Start()
    {
        var pick = EnvironmentChoice.Choose(testingGame, envNumber, MissionSelectors.FromStore(), env_s.Length);
        if (pick.Note is not null) Debug.LogWarning($"Environment choice: {pick.Note}.");
        if (!pick.ActivatesEnvironment) return;
        envToLoad = pick.EnvToLoad;
        env_s[pick.Index]?.SetActive(true);
    }

    public void HideAllLevels()
    {
        foreach (var env in env_s) env?.SetActive(false);
    }
}
