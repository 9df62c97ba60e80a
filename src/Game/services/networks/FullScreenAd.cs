namespace Game.Services.Networks;

/// <summary>
/// What the first network's full-screen formats share: one load, shown at most once and only when
/// loaded (a show before that shows nothing), as a <see cref="TestAdScreen"/>; events when it is
/// opened and closed.
/// </summary>
public abstract class FullScreenAd
{
    private AdLoad? load;
    private bool shown;
    private bool destroyed;
    private volatile bool loadedByCallback;

    protected FullScreenAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    public bool IsLoaded() => !destroyed && !shown && (loadedByCallback || load?.IsLoaded == true);
    public bool IsDestroyed => destroyed;

    public void LoadAd(AdRequest request)
    {
        if (!destroyed) load = AdLoad.FirstNetwork();
    }

    public void Destroy() => destroyed = true;

    /// <summary>For a format whose load is reported by a callback (on the loading thread): loaded from then on.</summary>
    protected void CompleteLoad() => loadedByCallback = true;

    /// <summary>Opens the ad if it is loaded; false when there was nothing to show.</summary>
    protected bool Present(string kind, double seconds, string countdownPrefix, string doneText, Action? ranOut)
    {
        if (!IsLoaded()) return false;
        shown = true;
        TestAdScreen.Present(new TestAdShow(MobileAds.NetworkName, kind, seconds, countdownPrefix, doneText, ranOut,
            _ => OnAdFullScreenContentClosed?.Invoke()));
        OnAdFullScreenContentOpened?.Invoke();
        return true;
    }
}
