using Platform.Core;

namespace Game.Services.Networks;

/// <summary>
/// A banner of the first network: loaded once, shown unless hidden (as soon as it has loaded),
/// drawn by a <see cref="TestAdBanner"/> until destroyed. A load without fill leaves no banner.
/// </summary>
public sealed class BannerView
{
    private AdLoad? load;
    private TestAdBanner? drawing;
    private bool hidden;
    private bool destroyed;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }

    public bool IsLoaded => !destroyed && load?.IsLoaded == true;
    public bool IsHidden => hidden;
    public bool IsDestroyed => destroyed;

    /// <summary>Drawn this frame: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !hidden;

    public void LoadAd(AdRequest request)
    {
        if (destroyed) return;
        load = AdLoad.FirstNetwork();
        if (drawing == null) drawing = TestAdBanner.Present(this);
    }

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        destroyed = true;
        if (drawing != null) Component.Destroy(drawing.GameObject);
        drawing = null;
    }
}
