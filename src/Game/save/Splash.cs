using System.Collections;
using System.Globalization;
using Platform.Core;
using Platform.Scenes;
using Platform.Services;
using Platform.Timing;
using Platform.UI;

namespace Game.Save;

/// <summary>
/// The start-up scene's controller: prepares the engine for play, writes the first-run values on
/// an empty store, creates the long-lived service objects, shows the loading screen for
/// <see cref="startDelay"/> seconds and then loads the next scene of the build list while a radial
/// meter and a percent read-out follow the load.
/// </summary>
public sealed class Splash : Component
{
    /// <summary>Story-one missions open on a first run.</summary>
    public int level = 1;

    /// <summary>Erase every saved value at each start, so every start is a first run (development only).</summary>
    public bool deleteAllWhenStart;

    /// <summary>Seconds the loading screen shows before the next scene starts loading.</summary>
    public int startDelay = 3;

    /// <summary>Cash credited on a first run.</summary>
    public int startingScore = 100;

    public GameObject? admob;
    public GameObject? playServices;

    /// <summary>The two analytics objects, which keep themselves across scene changes like the other services.</summary>
    public GameObject? analytics;
    public AsyncOperation? ao;
    public GameObject? loadingScreen;
    public Image? loadingRadial;
    public Text? loadingText;

    protected override void Awake()
    {
        Time.TimeScale = 1;
        if (deleteAllWhenStart) PlayerPrefsManager.DeleteAllData();
        Screen.SleepTimeout = SleepTimeout.NeverSleep;
        if (FirstRunDefaults.Needed) FirstRunDefaults.Write(level, startingScore, Engine.Current.LocalClock.Now);
        ContinueLoading();
        PlayerPrefsManager.SetNext(0);
    }

    public void ContinueLoading()
    {
        if (admob != null) Instantiate(admob);
        if (playServices != null) Instantiate(playServices);
        if (analytics != null) Instantiate(analytics);
        loadingScreen?.SetActive(true);
        StartCoroutine(Method());
    }

    /// <summary>The start delay, then the load of the next scene.</summary>
    public IEnumerator Method()
    {
        if (loadingRadial != null) loadingRadial.fillAmount = 0;
        if (loadingText != null) loadingText.text = "";
        loadingScreen?.SetActive(true);
        yield return new WaitForSeconds(startDelay);
        StartCoroutine(LoadTheLevel(SceneManager.GetActiveScene().BuildIndex + 1));
    }

    public IEnumerator LoadTheLevel(int a)
    {
        ao = SceneManager.LoadSceneAsync(a);
        while (!ao.IsDone)
        {
            ShowProgress(ao.Progress);
            if (ao.Progress == 0.9f)
            {
                ShowProgress(1f);
                ao.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    private void ShowProgress(float progress)
    {
        if (loadingRadial != null) loadingRadial.fillAmount = progress;
        if (loadingText != null) loadingText.text = PercentText(progress);
    }

    /// <summary>The progress as a whole percentage, truncated: 0.5 reads "50 %", 0.899 reads "89 %".</summary>
    public static string PercentText(float progress) =>
        ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
