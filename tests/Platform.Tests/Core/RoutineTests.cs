/*
 * Checks how routines start, wait, nest and end. The constructor takes a Recorder through its
 * first frame and clears the log; tests then start its iterators, advance the host and read
 * progress from the log entries or from IsDone. A routine belongs to the component that started
 * it, so deactivating the object or destroying the component ends it.
 */
using System.Collections;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();
    private readonly Recorder r;

    public RoutineTests()
    {
        r = new GameObject("r").AddComponent<Recorder>(x => { x.log = log; x.id = "r"; });
        host.RunFrame();
        log.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Evaluated lazily, so each use reads the log as it is at that moment.
    /// </summary>
    private IEnumerable<string> Steps() => log.Where(l => l.Contains("step") || l.Contains("Done") || l.Contains("nested"));

    [Fact]
    public void Starting_a_routine_runs_it_to_its_first_yield_then_it_resumes_next_frame_and_after_its_wait()
    {
        r.StartCoroutine(r.Steps());
        // No frame has run yet: the part before the first yield executes inside StartCoroutine.
        Assert.Equal(new[] { "r.step1" }, Steps());
        host.RunFrame();
        Assert.Equal(new[] { "r.step1", "r.step2" }, Steps());
        host.RunGameSeconds(0.9f);
        Assert.DoesNotContain("r.step3", log);
        host.RunGameSeconds(0.2f);
        Assert.Contains("r.step3", log);
    }

    [Fact]
    public void A_routine_ends_when_its_object_becomes_inactive_but_goes_on_when_only_the_component_is_disabled()
    {
        var routine = r.StartCoroutine(r.GameTimeWait(0.5f));
        r.Enabled = false;
        host.RunGameSeconds(1f);
        Assert.Contains("r.gameDone", log);

        log.Clear();
        routine = r.StartCoroutine(r.GameTimeWait(0.5f));
        r.GameObject.SetActive(false);
        // The routine is over as soon as the object goes inactive, without waiting for a frame.
        // Activating the object again doesn't revive it.
        Assert.True(routine.IsDone);
        r.GameObject.SetActive(true);
        host.RunGameSeconds(1f);
        Assert.DoesNotContain("r.gameDone", log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing_and_warns()
    {
        r.GameObject.SetActive(false);
        var routine = r.StartCoroutine(r.Steps());
        Assert.True(routine.IsDone);
        Assert.Empty(Steps());
        Assert.True(host.Log.Contains("inactive"));
    }

    [Fact]
    public void Yielding_another_routine_or_iterator_waits_for_it_to_finish()
    {
        IEnumerator Outer()
        {
            // A bare iterator is waited for just like the started routine two lines below.
            yield return r.GameTimeWait(0.5f);
            log.Add("nested-after-iterator");
            yield return r.StartCoroutine(r.GameTimeWait(0.5f));
            log.Add("nested-after-routine");
        }
        r.StartCoroutine(Outer());
        host.RunGameSeconds(0.6f);
        // The first wait ends at about 0.5 s and only then does the second begin, so it is still
        // pending at 0.6 s and done by 1.2 s.
        Assert.Equal(new[] { "r.gameDone", "nested-after-iterator" }, Steps());
        host.RunGameSeconds(0.6f);
        Assert.Equal(new[] { "r.gameDone", "nested-after-iterator", "r.gameDone", "nested-after-routine" }, Steps());
    }

    [Fact]
    public void A_routine_stops_with_its_component_and_on_request()
    {
        var a = r.StartCoroutine(r.GameTimeWait(0.5f));
        r.StopCoroutine(a);
        var b = r.StartCoroutine(r.Steps());
        Component.Destroy(r);
        host.RunGameSeconds(2f);
        Assert.True(a.IsDone && b.IsDone);
        // Only step3 is ruled out for the other routine: step1 ran at the start, and step2 may
        // still run in the frame that carries out the destroy.
        Assert.DoesNotContain("r.gameDone", log);
        Assert.DoesNotContain("r.step3", log);
    }
}
