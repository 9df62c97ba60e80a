using System.Collections;
using Game.Save;
using Platform.Core;
using Platform.Timing;

namespace Game.Screens;

/// <summary>
/// Plays tutorial panels one after another, each for <see cref="waitForNextTut"/> seconds of game
/// time, each time it becomes active; after the last it records the tutorial as seen (the saved
/// "SwipeTut" = its number + 1) and hides itself. With no panels it records only its number and
/// stays. Nothing reads the marker back: the tutorial plays whenever its object is shown.
/// </summary>
public sealed class Tutorial : Component
{
    public const float DefaultPanelSeconds = 2f;

    /// <summary>The panels, in the order shown.</summary>
    public List<GameObject> tutorials = new();
    /// <summary>Seconds of game time each panel stays.</summary>
    public float waitForNextTut = DefaultPanelSeconds;
    public WhichTutorial type;

    protected override void OnEnable()
    {
        if (tutorials.Count == 0)
        {
            PlayerPrefsManager.SetTutorials((int)type);
            return;
        }
        ShowTutorial(0);
        StartCoroutine(StartTutorial());
    }

    /// <summary>Shows the panel at <paramref name="index"/> alone.</summary>
    public void ShowTutorial(int index)
    {
        for (int i = 0; i < tutorials.Count; i++)
            if (tutorials[i] != null) tutorials[i].SetActive(i == index);
    }

    private IEnumerator StartTutorial()
    {
        for (int i = 1; i < tutorials.Count; i++)
        {
            yield return new WaitForSeconds(waitForNextTut);
            ShowTutorial(i);
        }
        yield return new WaitForSeconds(waitForNextTut);
        PlayerPrefsManager.SetTutorials((int)type + 1);
        GameObject.SetActive(false);
    }
}
