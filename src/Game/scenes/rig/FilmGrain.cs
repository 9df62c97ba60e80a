using Platform.Core;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>The noise overlay's grain: a different frame of grain every frame shown, in real time, so it never freezes in slow motion.</summary>
public sealed class FilmGrain : Component, IUpdatable
{
    public Image? image;
    public List<Sprite> frames = new();

    private int next;

    protected override void Awake() => image ??= GetComponent<Image>();

    public void Update()
    {
        if (image == null || frames.Count == 0) return;
        next = (next + 1) % frames.Count;
        image.sprite = frames[next];
    }
}
