/*
 * Pins down when the engine calls a component and when objects come to life, disappear or can be
 * found. Tests attach Recorders that write into one shared log, run frames on the headless host,
 * and compare the log with the expected order of calls. Some hook a Recorder's onUpdate to change
 * the world in the middle of an Update pass, because the rules for that moment differ from those
 * between frames.
 */
using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The callback sets the fields before Awake runs. Set afterwards, Awake would write to the
    /// Recorder's own list instead of the shared one, and a component meant to start disabled would
    /// already have had OnEnable.
    /// </summary>
    private Recorder Add(GameObject go, string id, bool enabled = true) =>
        go.AddComponent<Recorder>(r => { r.log = log; r.id = id; r.Enabled = enabled; });

    [Fact]
    public void Calls_come_in_lifecycle_order_and_start_precedes_every_per_frame_call()
    {
        var go = new GameObject("a");
        Add(go, "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, log);

        // A frame of 0.02 s is as long as one fixed step, so FixedUpdate appears exactly once in
        // the expected list.
        host.RunFrame(0.02f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, log);

        log.Clear();
        Component.Destroy(go);
        // Destroy only requests the end: nothing is called yet, and the object still gets a whole
        // frame of calls before OnDisable and OnDestroy.
        Assert.Empty(log);
        host.RunFrame(0.02f);
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, log);
        // Compared with == because the variable still holds a reference; it is the type's own
        // comparison that reports a destroyed object as null.
        Assert.True(go == null, "a destroyed object compares equal to null");
    }

    [Fact]
    public void An_object_built_inactive_is_created_only_when_activated()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        parent.SetActive(false);
        Add(child, "c");
        host.RunFrames(3);
        Assert.Empty(log);

        // Awake and OnEnable run inside this call, so the log is checked without a frame in
        // between. Start waits for the next frame.
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, log);
        host.RunFrame();
        Assert.Contains("c.Start", log);
        Assert.True(log.IndexOf("c.Start") < log.IndexOf("c.Update"));

        log.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, log);
    }

    [Fact]
    public void A_component_enabled_mid_frame_starts_next_frame_and_is_not_updated_before()
    {
        var go = new GameObject("go");
        var late = Add(go, "late", enabled: false);
        var trigger = Add(go, "trigger");
        host.RunFrame();
        log.Clear();

        // Clears itself after one use, so the second frame shows plain behaviour.
        trigger.onUpdate = () => { late.Enabled = true; trigger.onUpdate = null; };
        host.RunFrame();
        // FixedUpdate is filtered out since the number of steps depends on frame length. The late
        // component gets OnEnable at once but no LateUpdate, although that pass is still to come
        // in this frame.
        Assert.Equal(new[] { "trigger.Update", "late.OnEnable", "trigger.LateUpdate" }, log.Where(l => !l.Contains("Fixed")));

        log.Clear();
        host.RunFrame();
        // Now late comes before trigger in both passes, because it was added first.
        Assert.Equal(new[] { "late.Start", "late.Update", "trigger.Update", "late.LateUpdate", "trigger.LateUpdate" }, log.Where(l => !l.Contains("Fixed")));
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_next_enabled_and_a_destroyed_one_never()
    {
        var go = new GameObject("go");
        var r = Add(go, "r");
        var doomed = Add(go, "d");
        r.Enabled = false;
        // This component is still enabled when the frame begins, so the pending destroy alone must
        // keep its Start from running.
        Component.Destroy(doomed);
        host.RunFrames(2);
        Assert.DoesNotContain("r.Start", log);
        Assert.DoesNotContain("d.Start", log);

        r.Enabled = true;
        host.RunFrame();
        // Passes only with exactly one matching entry, so a second Start would fail as well.
        Assert.Single(log, "r.Start");
    }

    [Fact]
    public void Components_added_during_a_pass_join_from_the_next_pass_of_that_kind()
    {
        var go = new GameObject("go");
        var first = Add(go, "first");
        host.RunFrame();
        first.onUpdate = () => { Add(new GameObject("new"), "n"); first.onUpdate = null; };
        log.Clear();
        host.RunFrame();
        // The new Recorder wakes inside the Update pass, yet has no Start, Update or LateUpdate in
        // this frame.
        Assert.Equal(new[] { "first.Update", "n.Awake", "n.OnEnable", "first.LateUpdate" }, log.Where(l => !l.Contains("Fixed")));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var victim = new GameObject("victim");
        var killer = Add(new GameObject("killer"), "k");
        bool seenAfterDestroy = false;
        host.RunFrame();
        killer.onUpdate = () =>
        {
            Component.Destroy(victim);
            // Stored and asserted later, because an exception thrown inside Update is logged by
            // the engine and would not fail the test.
            seenAfterDestroy = GameObject.Find("victim") != null && victim != null;
            killer.onUpdate = null;
        };
        host.RunFrame();
        Assert.True(seenAfterDestroy, "until the end of the frame the object is still there");
        Assert.True(victim == null);
        Assert.Null(GameObject.Find("victim"));
    }

    [Fact]
    public void Destroy_after_a_delay_follows_game_time()
    {
        var go = new GameObject("go");
        Component.Destroy(go, 1f);
        // 0.9 s stays short of the 1 s delay and 0.2 s more passes it, so no check sits on the
        // exact due time.
        host.RunGameSeconds(0.9f);
        Assert.False(go == null);
        host.RunGameSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void Finds_see_only_live_active_objects_by_type_and_tag()
    {
        var a = new GameObject("a") { Tag = "Enemy" };
        Add(a, "a");
        var b = new GameObject("b") { Tag = "Enemy" };
        Add(b, "b");
        // b shares type and tag with a, so each single result below shows that inactive objects
        // are left out.
        b.SetActive(false);
        Assert.Single(Component.FindObjectsOfType<Recorder>());
        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Enemy"));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_still_run()
    {
        var bad = Add(new GameObject("bad"), "bad");
        var good = Add(new GameObject("good"), "good");
        // The failing component is added before the good one, so its exception must not end the
        // pass early.
        bad.onUpdate = () => throw new InvalidOperationException("boom");
        host.RunFrame();
        Assert.Contains("good.Update", log);
        Assert.True(host.Log.Contains("boom"));
    }
}
