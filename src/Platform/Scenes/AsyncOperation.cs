namespace Platform.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs to exactly 0.9 while the scene is prepared and
/// holds there for at least one polled frame (and for as long as activation is not allowed); then
/// the scene is activated and progress becomes 1 with <see cref="IsDone"/>.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    internal IEnumerator<float>? Work { get; set; }
    internal int ReadyFrame { get; set; } = -1;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
}
