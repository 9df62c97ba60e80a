/*
 * Serves as the probe of the engine tests: it turns engine calls, delayed calls and routine steps
 * into text entries of the form id.Name. Tests give several instances the same list, so the order
 * of entries shows the order of calls across components.
 */
using System.Collections;
using Platform.Core;
using Platform.Timing;

namespace Platform.Tests.Core;

/// <summary>A component that writes every engine call it gets into a shared list.</summary>
internal sealed class Recorder : Component, IUpdatable, ILateUpdatable, IFixedUpdatable
{
    /// <summary>
    /// Replace this in the AddComponent callback; later is too late to catch Awake and OnEnable.
    /// </summary>
    public List<string> log = new();
    public string id = "r";
    /// <summary>
    /// Runs after the Update entry is written, so whatever it causes is logged behind that entry.
    /// </summary>
    public Action? onUpdate;

    protected internal override void Awake() => log.Add($"{id}.Awake");
    protected internal override void OnEnable() => log.Add($"{id}.OnEnable");
    protected internal override void Start() => log.Add($"{id}.Start");
    protected internal override void OnDisable() => log.Add($"{id}.OnDisable");
    protected internal override void OnDestroy() => log.Add($"{id}.OnDestroy");
    public void FixedUpdate() => log.Add($"{id}.FixedUpdate");
    public void LateUpdate() => log.Add($"{id}.LateUpdate");

    public void Update()
    {
        log.Add($"{id}.Update");
        onUpdate?.Invoke();
    }

    public void Ping() => log.Add($"{id}.Ping@{Time.GameTime:0.00}");
    public void Pong() => log.Add($"{id}.Pong");

    /// <summary>
    /// Covers two kinds of yield: null resumes in the next frame, the wait after one second of game
    /// time.
    /// </summary>
    public IEnumerator Steps()
    {
        log.Add($"{id}.step1");
        yield return null;
        log.Add($"{id}.step2");
        yield return new WaitForSeconds(1f);
        log.Add($"{id}.step3");
    }

    public IEnumerator RealTimeWait(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        log.Add($"{id}.realDone");
    }

    public IEnumerator GameTimeWait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        log.Add($"{id}.gameDone");
    }
}
