namespace Game.Scenes.Rig;

/// <summary>
/// Texts of a read-out keyed by the figure they show, each formatted the first time its figure
/// comes up and kept: a read-out whose figure wavers between a few values (the range under a
/// swaying reticle, a gusting wind) allocates nothing once it has shown them. Figures known to
/// come up in play may be formatted when the cache is made (with the scene), so that even their
/// first showing allocates nothing.
/// </summary>
public sealed class LabelCache
{
    private readonly Func<int, string> format;
    private readonly Dictionary<int, string> texts = new();

    public LabelCache(Func<int, string> format, int readyFrom = 0, int readyTo = -1)
    {
        this.format = format;
        for (int figure = readyFrom; figure <= readyTo; figure++) texts[figure] = format(figure);
    }

    public string For(int figure)
    {
        if (!texts.TryGetValue(figure, out var text))
        {
            text = format(figure);
            texts[figure] = text;
        }
        return text;
    }
}
