using System.Diagnostics;
using Platform.Core;

namespace Platform.Scenes;

/// <summary>
/// The build list and scene changes. A synchronous load takes effect at the start of the next
/// frame; an asynchronous one prepares over several frames, then activates the same way. Loading
/// destroys every object of the old scene except those kept across loads.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Preparation work per frame, so a load never stalls the picture for long.</summary>
    private const double WorkBudgetMilliseconds = 6;
    private const float PreparedProgress = 0.9f;

    private readonly Engine engine;
    private readonly List<SceneDefinition> buildList = new();
    private int pendingIndex = -1;
    private AsyncOperation? pendingAsync;
    private AsyncOperation? loading;

    internal SceneLoader(Engine engine) => this.engine = engine;

    public Scene ActiveScene { get; private set; } = new("", -1);
    public int SceneCount => buildList.Count;

    /// <summary>Scenes activated so far; a reload of the same scene counts too.</summary>
    public int LoadCount { get; private set; }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    public int IndexOf(string name) => buildList.FindIndex(s => s.Name == name);

    public void Load(int buildIndex)
    {
        if (!IsValid(buildIndex)) return;
        pendingIndex = buildIndex;
    }

    public void Load(string name) => Load(ResolveName(name));

    public AsyncOperation LoadAsync(int buildIndex)
    {
        var op = new AsyncOperation(buildIndex);
        if (!IsValid(buildIndex))
        {
            op.IsDone = true; // nothing will come: never leave a caller waiting forever
            return op;
        }
        loading = op;
        return op;
    }

    public AsyncOperation LoadAsync(string name) => LoadAsync(ResolveName(name));

    /// <summary>Builds a scene at once (host start-up and tools).</summary>
    public void LoadImmediately(int buildIndex)
    {
        if (IsValid(buildIndex)) Activate(buildIndex);
    }

    // ---- frame steps

    internal void ApplyPending()
    {
        if (pendingAsync is { } op)
        {
            pendingAsync = null;
            Activate(op.BuildIndex);
            op.Progress = 1f;
            op.IsDone = true;
            return;
        }
        if (pendingIndex < 0) return;
        int index = pendingIndex;
        pendingIndex = -1;
        Activate(index);
    }

    internal void AdvanceAsync()
    {
        var op = loading;
        if (op is null) return;
        if (op.ReadyFrame < 0)
        {
            Prepare(op);
            return;
        }
        // Held at 0.9 for at least one polled frame, even when activation is allowed.
        if (op.AllowSceneActivation && engine.Clock.FrameCount > op.ReadyFrame)
        {
            loading = null;
            pendingAsync = op;
        }
    }

    private void Prepare(AsyncOperation op)
    {
        op.Work ??= (buildList[op.BuildIndex].Prepare?.Invoke() ?? Array.Empty<float>()).GetEnumerator();
        var watch = Stopwatch.StartNew();
        bool more;
        do
        {
            try { more = op.Work.MoveNext(); }
            catch (Exception e)
            {
                engine.Log.Error($"Preparing scene '{buildList[op.BuildIndex].Name}' failed: {e.Message}");
                more = false;
            }
            if (more) op.Progress = Math.Clamp(op.Work.Current, 0f, 1f) * PreparedProgress;
        } while (more && watch.Elapsed.TotalMilliseconds < WorkBudgetMilliseconds);
        if (more) return;
        op.Progress = PreparedProgress;
        op.ReadyFrame = engine.Clock.FrameCount;
    }

    private void Activate(int index)
    {
        var def = buildList[index];
        engine.Objects.UnloadScene(ActiveScene);
        ActiveScene = new Scene(def.Name, index);
        LoadCount++;
        engine.Objects.BeginDeferred();
        try { def.Build(); }
        catch (Exception e) { engine.Log.Error($"Building scene '{def.Name}' failed: {e}"); }
        finally { engine.Objects.EndDeferred(); }
        engine.Log.Info($"Scene '{def.Name}' loaded.");
    }

    private int ResolveName(string name)
    {
        int index = IndexOf(name);
        if (index < 0) engine.Log.Error($"No scene named '{name}' in the build list.");
        return index;
    }

    private bool IsValid(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < buildList.Count) return true;
        engine.Log.Error($"No scene with build index {buildIndex} (the build list has {buildList.Count}).");
        return false;
    }
}
