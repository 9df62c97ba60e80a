using System.Collections;
using Platform;

namespace Game.Scenes;

/// <summary>Loads the next scene of the build list after a delay, as the start-up scene does.</summary>
public sealed class SceneHandOver : Component
{
    /// <summary>Seconds of game time before the next scene starts loading.</summary>
    public float delaySeconds = 3;
    public int nextScene = 1;

    protected override void Start()
    {
        Time.TimeScale = 1;
        StartCoroutine(HandOver());
    }

    private IEnumerator HandOver()
    {
        yield return new WaitForSeconds(delaySeconds);
        SceneManager.LoadSceneAsync(nextScene);
    }
}
