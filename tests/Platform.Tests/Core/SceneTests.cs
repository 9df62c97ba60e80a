/*
 * Checks immediate and asynchronous scene loads against a host with two scenes, First and Second.
 * The host opens First by itself, and Second has a slow preparation that reports its progress in
 * thirds. A load request changes nothing until a later frame; then the old scene's objects are
 * destroyed, except those marked with DontDestroyOnLoad. An asynchronous load prepares first,
 * holds at 0.9, and activates only when allowed.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly List<string> log = new();
    private readonly HeadlessHost host;

    private sealed class Keeper : Component
    {
        public int value;
    }

    private sealed class ProgressWatcher : Component, IUpdatable
    {
        public AsyncOperation? op;
        public List<(float Progress, bool Done)> seen = new();
        /// <summary>
        /// Polls once per frame as a loading screen would, and goes on after completion, so the
        /// last entry can show the finished state.
        /// </summary>
        public void Update() { if (op is not null) seen.Add((op.Progress, op.IsDone)); }
    }

    public SceneTests()
    {
        // Yields 1/3, 2/3 and 1. The sleeps make the load last several frames, without which no
        // value between 0 and 0.9 could be observed.
        IEnumerable<float> SlowPrepare()
        {
            for (int i = 1; i <= 3; i++)
            {
                Thread.Sleep(8); // longer than a frame's work budget, so preparing spans frames
                yield return i / 3f;
            }
        }
        host = new HeadlessHost(new HeadlessOptions
        {
            Scenes = new[]
            {
                new SceneDefinition("First", () => new GameObject("first-object").AddComponent<Recorder>(r => { r.log = log; r.id = "first"; })),
                new SceneDefinition("Second", () => new GameObject("second-object"), SlowPrepare),
            },
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_load_replaces_the_scene_next_frame_and_kept_objects_keep_their_state()
    {
        var kept = new GameObject("kept").AddComponent<Keeper>();
        kept.value = 42;
        Component.DontDestroyOnLoad(kept.GameObject);
        host.RunFrame();

        SceneManager.LoadScene("Second");
        // The request alone leaves the old scene in place; the swap happens in the frame that
        // follows.
        Assert.NotNull(GameObject.Find("first-object"));
        host.RunFrame();

        Assert.Equal("Second", SceneManager.GetActiveScene().Name);
        Assert.Null(GameObject.Find("first-object"));
        Assert.NotNull(GameObject.Find("second-object"));
        Assert.Equal(new[] { "first.OnDisable", "first.OnDestroy" }, log.Where(l => l.Contains("Disable") || l.Contains("Destroy")));
        Assert.False(kept == null);
        Assert.Equal(42, kept.value);
    }

    [Fact]
    public void An_async_load_holds_progress_at_exactly_0_9_for_at_least_one_polled_frame_before_done()
    {
        var watcher = new GameObject("watcher").AddComponent<ProgressWatcher>();
        // The watcher must outlive the scene swap, or it could not record the completed operation.
        Component.DontDestroyOnLoad(watcher.GameObject);
        // Scene numbers count from 0 in the order given to the host, so 1 is Second.
        watcher.op = SceneManager.LoadSceneAsync(1);
        // The limit of 200 makes a load that never finishes fail the test instead of hanging it.
        Assert.True(host.RunUntil(() => watcher.op.IsDone, 200));
        // The operation may finish after the watcher's Update, so one more frame lets it record
        // progress 1 with done set.
        host.RunFrame();

        var seen = watcher.seen;
        Assert.Contains(seen, s => s.Progress > 0 && s.Progress < 0.9f);
        Assert.Contains(seen, s => s.Progress == 0.9f && !s.Done);
        Assert.Equal((1f, true), seen[^1]);
        // Pairs each entry with its successor; equal neighbours are fine, since progress may stand
        // still.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First.Progress <= p.Second.Progress), "progress never goes back");
        Assert.NotNull(GameObject.Find("second-object"));
    }

    [Fact]
    public void Activation_waits_while_not_allowed()
    {
        var op = SceneManager.LoadSceneAsync("Second");
        op.AllowSceneActivation = false;
        host.RunFrames(30);
        // Preparation is over by now, and only the missing permission holds the load back, with
        // First still intact.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(GameObject.Find("first-object"));
        op.AllowSceneActivation = true;
        host.RunFrames(3);
        Assert.True(op.IsDone);
        Assert.Equal("Second", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_scene_stays()
    {
        SceneManager.LoadScene("Nowhere");
        // Only 0 and 1 exist. The operation must still end as done, or code waiting on it would
        // never go on.
        var op = SceneManager.LoadSceneAsync(7);
        host.RunFrame();
        Assert.Equal("First", SceneManager.GetActiveScene().Name);
        Assert.True(op.IsDone);
        Assert.True(host.Log.Contains("Nowhere"));
    }
}
