/*
 * Checks calls requested by method name with a delay: their order, repetition, cancelling, and
 * what happens when the target is disabled, destroyed or lacks the method. The constructor brings
 * one Recorder past its first frame and clears the log, so a test sees only what it asked for.
 * Tests request calls, move the host's clock and read the result through Calls.
 */
using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();
    private readonly Recorder r;

    public DelayedCallTests()
    {
        r = new GameObject("r").AddComponent<Recorder>(x => { x.log = log; x.id = "r"; });
        host.RunFrame();
        log.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Drops lifecycle and per-frame entries, which would otherwise sit between the delayed calls.
    /// </summary>
    private List<string> Calls() => log.Where(l => l.Contains("Ping") || l.Contains("Pong")).ToList();

    [Fact]
    public void Due_calls_run_by_due_time_then_in_request_order_and_each_request_is_its_own_entry()
    {
        r.Invoke(nameof(Recorder.Pong), 0.08f);
        r.Invoke(nameof(Recorder.Ping), 0.03f);
        r.Invoke(nameof(Recorder.Pong), 0.03f);
        host.RunFrame(0.1f); // all three fall due in this one frame
        // Ping entries end in "@" and a time, so only the part before it is compared. The two
        // calls due at 0.03 keep their request order, and the Pong due at 0.08 comes last although
        // it was requested first.
        Assert.Equal(new[] { "r.Ping", "r.Pong", "r.Pong" }, Calls().Select(c => c.Split('@')[0]));
    }

    [Fact]
    public void Cancelling_a_name_removes_every_pending_call_of_it()
    {
        r.Invoke(nameof(Recorder.Pong), 0.1f);
        r.Invoke(nameof(Recorder.Pong), 0.2f);
        r.Invoke(nameof(Recorder.Ping), 0.2f);
        Assert.True(r.IsInvoking(nameof(Recorder.Pong)));
        r.CancelInvoke(nameof(Recorder.Pong));
        Assert.False(r.IsInvoking(nameof(Recorder.Pong)));
        host.RunGameSeconds(1f);
        var calls = Calls();
        Assert.Single(calls);
        Assert.StartsWith("r.Ping", calls[0]);
    }

    [Fact]
    public void Repeating_calls_follow_their_rate_until_cancelled()
    {
        r.InvokeRepeating(nameof(Recorder.Pong), 0.5f, 1f);
        host.RunGameSeconds(2.6f, 0.1f);
        // Due at 0.5, 1.5 and 2.5 s, so 2.6 s holds three calls. Without the cancel, those at 3.5
        // and 4.5 s would fall into the next run.
        Assert.Equal(3, Calls().Count);
        r.CancelInvoke();
        host.RunGameSeconds(2f, 0.1f);
        Assert.Equal(3, Calls().Count);
    }

    [Fact]
    public void Calls_run_on_disabled_components_and_inactive_objects_but_never_on_destroyed_ones()
    {
        var other = new GameObject("o").AddComponent<Recorder>(x => { x.log = log; x.id = "o"; });
        r.Enabled = false;
        other.GameObject.SetActive(false);
        r.Invoke(nameof(Recorder.Pong), 0.1f);
        other.Invoke(nameof(Recorder.Pong), 0.1f);
        host.RunGameSeconds(0.5f);
        Assert.Equal(new[] { "r.Pong", "o.Pong" }, Calls());

        log.Clear();
        other.Invoke(nameof(Recorder.Pong), 0.5f);
        // The destroy takes effect at the end of the next frame, well before the call falls due at
        // 0.5 s.
        Component.Destroy(other.GameObject);
        host.RunGameSeconds(1f);
        Assert.Empty(Calls());
    }

    [Fact]
    public void An_unknown_method_name_is_logged_not_thrown()
    {
        r.Invoke("NoSuchMethod", 0f);
        host.RunFrame();
        Assert.True(host.Log.Contains("NoSuchMethod"));
    }
}
