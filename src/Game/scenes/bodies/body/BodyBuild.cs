namespace Game.Scenes.Bodies.Body;

/// <summary>
/// A person's build: <see cref="Height"/> scales the whole figure, <see cref="Girth"/> the
/// waist, hips and thighs, <see cref="Shoulders"/> the chest and arms (1 is the average).
/// </summary>
public readonly record struct BodyBuild(float Height, float Girth, float Shoulders)
{
    public static readonly BodyBuild Average = new(1f, 1f, 1f);
}
