using System.Collections.Concurrent;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Physics;
using Platform.Scenes;
using Platform.Services;
using Platform.Storage;
using Platform.Timing;

namespace Platform.Core;

/// <summary>
/// One running game: objects, time, scenes, input, physics, the saved store and services. The
/// static facades (Time, Input, SceneManager, Debug, Random, PlayerPrefs, Screen) read the current
/// engine, so a test makes a fresh one each time. <see cref="Frame"/> runs one frame in this order:
/// <list type="number">
/// <item>apply a pending scene change;</item>
/// <item>first-frame calls;</item>
/// <item>physics steps (fixed 0.02 s of game time, at most <see cref="MaxPhysicsStepsPerFrame"/>);</item>
/// <item>input, pointer routing to the user interface, actions handed over by other threads;</item>
/// <item>every-frame calls;</item>
/// <item>due delayed calls, then due routines;</item>
/// <item>after-every-frame calls; asynchronous loads advance;</item>
/// <item>end of frame: destroys, store flush; then the overlay pass.</item>
/// </list>
/// Drawing (by the backend) follows.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>
    /// Cap on catch-up steps per frame. A real frame is clamped to 0.1 s, which at time scale 1 is
    /// 5 steps; the cap only bites when the scale is above 1, and then we drop the backlog instead
    /// of letting physics fall ever further behind.
    /// </summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private static Engine? current;
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();
    private double physicsAccumulator;
    private double nextFlushAttempt;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        HostStatics.Capture();
        current = this;
        Log = options.Log ?? new Log();
        Physics = new PhysicsWorld(Log);
        Clock = new GameClock();
        Random = new RandomSource(options.Seed);
        Store = options.Store ?? KeyValueStore.InMemory();
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        Device = new DeviceServices(Log);
        Objects = new ObjectRegistry(this);
        Invokes = new InvokeScheduler(this);
        Routines = new RoutineScheduler(this);
        Cloner = new Cloner(this);
        Scenes = new SceneLoader(this);
    }

    /// <summary>The engine the static facades read.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => current is not null;

    public Log Log { get; }
    public GameClock Clock { get; }
    public RandomSource Random { get; }
    public KeyValueStore Store { get; }
    public ScreenInfo Screen { get; }
    public DeviceServices Device { get; }
    public InputState Input { get; } = new();
    public LocalClock LocalClock { get; } = new();
    public SceneLoader Scenes { get; }
    public IPhysicsWorld Physics { get; set; }
    public IPointerRouter? PointerRouter { get; set; }
    internal ObjectRegistry Objects { get; }
    internal InvokeScheduler Invokes { get; }
    internal RoutineScheduler Routines { get; }
    internal Cloner Cloner { get; }

    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    /// <summary>Queues an action from any thread to run on the main thread in the next frame's input step.</summary>
    public void RunOnMainThread(Action action) => mainThreadQueue.Enqueue(action);

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(float realSeconds)
    {
        current = this;
        Clock.BeginFrame(realSeconds);
        Scenes.ApplyPending();
        Objects.RunStartPass();
        RunPhysicsSteps();
        ReadInput();
        RunUpdates();
        Invokes.RunDue();
        Routines.RunDue();
        RunLateUpdates();
        Scenes.AdvanceAsync();
        Objects.EndOfFrame();
        FlushStore();
        RunOverlayPass();
    }

    /// <summary>A failed write (disk full) leaves the store dirty; retry once a second, not every frame.</summary>
    private void FlushStore()
    {
        if (!Store.IsDirty || Clock.RealTimeExact < nextFlushAttempt) return;
        Store.Flush();
        nextFlushAttempt = Store.IsDirty ? Clock.RealTimeExact + 1.0 : 0;
    }

    private void RunPhysicsSteps()
    {
        physicsAccumulator += Clock.FrameSeconds;
        int steps = 0;
        while (physicsAccumulator >= GameClock.FixedStepSeconds && steps < MaxPhysicsStepsPerFrame)
        {
            physicsAccumulator -= GameClock.FixedStepSeconds;
            steps++;
            Clock.EnterFixedStep();
            try
            {
                RunPass<IFixedUpdatable, FixedUpdateCall>(Objects.FixedUpdates);
                Physics.Step(GameClock.FixedStepSeconds);
            }
            finally { Clock.ExitFixedStep(); }
        }
        if (steps == MaxPhysicsStepsPerFrame && physicsAccumulator > GameClock.FixedStepSeconds)
            physicsAccumulator = GameClock.FixedStepSeconds;
    }

    private void ReadInput()
    {
        Input.BeginFrame(Clock.UnscaledFrameSeconds);
        PointerRouter?.Route(Input);
        while (mainThreadQueue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Error($"Main-thread action failed: {e}"); }
        }
    }

    private void RunUpdates() => RunPass<IUpdatable, UpdateCall>(Objects.Updates);
    private void RunLateUpdates() => RunPass<ILateUpdatable, LateUpdateCall>(Objects.LateUpdates);

    /// <summary>The immediate-mode overlay pass; the backend draws what it records.</summary>
    private void RunOverlayPass() => RunPass<IOverlayDrawer, OverlayCall>(Objects.Overlays);

    /// <summary>
    /// Calls every live entry of a pass; a failing component is logged and the pass goes on with
    /// the next one. The call is a struct type parameter so it is inlined.
    /// </summary>
    private void RunPass<T, TCall>(FramePass<T> pass) where T : class where TCall : struct, IPassCall<T>
    {
        var items = pass.Begin();
        int next = 0;
        while (next < items.Length)
        {
            int failed = -1;
            try { next = TickRange<T, TCall>(items, next, ref failed); }
            catch (Exception ex)
            {
                ReportFailure(FramePass<T>.OwnerOf(items[failed]), default(TCall).Name, ex);
                next = failed + 1;
            }
        }
    }

    private static int TickRange<T, TCall>(ReadOnlySpan<T> items, int start, ref int current) where T : class where TCall : struct, IPassCall<T>
    {
        for (int i = start; i < items.Length; i++)
        {
            var e = items[i];
            if (!FramePass<T>.OwnerOf(e).canTick) continue;
            current = i;
            default(TCall).Call(e);
        }
        return items.Length;
    }

    private interface IPassCall<in T>
    {
        void Call(T target);
        string Name { get; }
    }

    private readonly struct UpdateCall : IPassCall<IUpdatable>
    {
        public void Call(IUpdatable target) => target.Update();
        public string Name => nameof(IUpdatable.Update);
    }

    private readonly struct LateUpdateCall : IPassCall<ILateUpdatable>
    {
        public void Call(ILateUpdatable target) => target.LateUpdate();
        public string Name => nameof(ILateUpdatable.LateUpdate);
    }

    private readonly struct FixedUpdateCall : IPassCall<IFixedUpdatable>
    {
        public void Call(IFixedUpdatable target) => target.FixedUpdate();
        public string Name => nameof(IFixedUpdatable.FixedUpdate);
    }

    private readonly struct OverlayCall : IPassCall<IOverlayDrawer>
    {
        public void Call(IOverlayDrawer target) => target.OnGUI();
        public string Name => nameof(IOverlayDrawer.OnGUI);
    }

    private void ReportFailure(Component c, string call, Exception e) =>
        Log.Error($"{call} of {c.GetType().Name} on '{c.GameObject.Name}' failed: {e}");

    /// <summary>Ends the run: flushes the store and puts the game's statics back to their first values.</summary>
    public void Dispose()
    {
        try { Store.Flush(); }
        finally
        {
            HostStatics.Reset();
            if (ReferenceEquals(current, this)) current = null;
        }
    }
}
