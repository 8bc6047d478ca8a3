using Groundwork.Platform.Ads;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Preferences;
using Groundwork.Platform.Timing;
using Groundwork.Platform.Tracing;
using Groundwork.Platform.Web;

namespace Groundwork.Platform.Objects;

/// <summary>
/// The running game: the open scene's tree, its scripts' lifecycle and the scene loader behind
/// one face, with the clock, the scheduled calls, the systems and the hooks, and the frame that
/// steps them in a fixed order. The engine's systems (the UI, the tweens, the textures) are its
/// features, which the layers above add and reach by type.
/// </summary>
public sealed class World
{
    private readonly List<IWorldSystem> systems = [];
    private readonly List<IFrameSystem> frameSystems = [];
    private readonly List<IFrameHook> hooks = [];
    private readonly List<object> features = [];
    private readonly List<Action> inputActions = [];
    private readonly FixedStepper stepper = new();
    private readonly SceneLoader loader;
    private readonly Action<SteppedComponent, string, Action> runScheduled;
    private readonly Action<SceneObject> removeTree;
    private readonly Action<SceneObject> remove;

    public World(PlatformServices services, SceneRegistry scenes)
    {
        Services = services;
        loader = new SceneLoader(scenes);
        Lifecycle = new ScriptLifecycle(services.Log);
        Clock = new GameClock();
        Scheduler = new Scheduler(() => Clock.Time);
        runScheduled = Lifecycle.RunOperation;
        removeTree = RemoveTree;
        remove = o => Remove(o);
        services.Trace.UseClock(() => (Clock.Frame, Clock.Time));
        Clock.TimeScaleChanged += v => services.Trace.Event("timescale", "value", v);
    }

    public PlatformServices Services { get; }

    public SceneRegistry Scenes => loader.Registry;

    public GameClock Clock { get; }

    /// <summary>The length of one physics step in seconds of game time, the same for every step.</summary>
    public float PhysicsStepLength => (float)stepper.Step;

    public Scheduler Scheduler { get; }

    /// <summary>Time spent in the physics steps and the UI, for the benchmark.</summary>
    public FrameCosts Costs { get; } = new();

    /// <summary>How far game time has gone past the last physics step, as a part of a step: where a drawn frame stands between two steps.</summary>
    public float StepFraction => (float)(stepper.Leftover / stepper.Step);

    public GameLog Log => Services.Log;

    public IPreferenceStore Preferences => Services.Preferences;

    public IAudio Audio => Services.Audio;

    public IAdsSdk Ads => Services.Ads;

    public IUrlOpener Web => Services.Web;

    public InputState Input => Services.Input;

    public Trace Trace => Services.Trace;

    /// <summary>The name of the open scene, or null before the first scene opens.</summary>
    public string? OpenScene => loader.OpenScene;

    public IReadOnlyList<SceneObject> Roots => Tree.Roots;

    /// <summary>How many objects the world holds, survivors included (a soak run checks it for leaks).</summary>
    public int ObjectCount => Tree.ObjectCount;

    /// <summary>How many scenes have opened since the world was made, the boot scene included.</summary>
    public int ScenesOpened => loader.ScenesOpened;

    internal SceneTree Tree { get; } = new();

    internal ScriptLifecycle Lifecycle { get; }

    public void AddSystem(IWorldSystem system) => systems.Add(system);

    /// <summary>The host's world system of type <typeparamref name="T"/> (the physics, for a ray cast), or null.</summary>
    public T? System<T>()
        where T : class, IWorldSystem
    {
        foreach (var system in systems)
        {
            if (system is T found)
            {
                return found;
            }
        }

        return null;
    }

    public void AddFrameSystem(IFrameSystem system) => frameSystems.Add(system);

    /// <summary>Adds work to every frame at the hook's points, after the hooks added before it.</summary>
    public void AddFrameHook(IFrameHook hook) => hooks.Add(hook);

    /// <summary>Makes <paramref name="feature"/> the world's one <typeparamref name="T"/>, for <see cref="Feature{T}"/>.</summary>
    public T AddFeature<T>(T feature)
        where T : class
    {
        if (FindFeature<T>() is not null)
        {
            throw new InvalidOperationException($"the world already has a {typeof(T).Name}");
        }

        features.Add(feature);
        return feature;
    }

    /// <summary>The world's <typeparamref name="T"/>; a world built without one has none to give.</summary>
    public T Feature<T>()
        where T : class =>
        FindFeature<T>() ?? throw new InvalidOperationException($"this world has no {typeof(T).Name}");

    /// <summary>Creates an object, active, under a parent or as a root of the open scene.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => Tree.Create(this, name, parent);

    /// <summary>
    /// Builds objects that never come alive: nothing is activated, started or stepped and no system
    /// hears of them, whatever the builder switches on or off. For a world that is only looked at
    /// (a level's picture), never run.
    /// </summary>
    public void BuildDormant(Action<World> build) => Tree.BuildDormant(this, build);

    /// <summary>Opens a scene at the end of this frame, replacing the open one.</summary>
    public void LoadScene(string name) => loader.Request(name);

    /// <summary>Opens a scene at once; hosts use it for the first scene, before the first frame.</summary>
    public void OpenSceneNow(string name)
    {
        loader.Cancel();
        loader.Open(this, name);
        RunHooks(FramePoint.Settle, 0f);
    }

    /// <summary>Marks a root object to survive every later scene change.</summary>
    public void KeepAcrossScenes(SceneObject o) => SceneTree.KeepAcrossScenes(o);

    /// <summary>Removes an object and its children now, or after a delay in game time.</summary>
    public void Remove(SceneObject o, float delaySeconds = 0f)
    {
        if (o.IsRemoved)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            Tree.RemoveLater(o, Clock.Time + delaySeconds);
            return;
        }

        RemoveTree(o);
        Tree.Detach(o);
    }

    /// <summary>The first active object with this tag, in tree order.</summary>
    public SceneObject? FindWithTag(string tag) => Tree.FindWithTag(tag);

    /// <summary>The active objects with this name, in tree order, into <paramref name="into"/>.</summary>
    public void FindActiveByName(string name, List<SceneObject> into) => Tree.FindActiveByName(name, into);

    /// <summary>Runs one frame of the given real duration.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Clock.BeginFrame(unscaledDelta, loader.TakeJustOpened());
        RunHooks(FramePoint.Begin, unscaledDelta);
        Input.BeginFrame();
        var uiStart = FrameCosts.Now;
        RunHooks(FramePoint.BeforeInput, unscaledDelta);
        RunInputActions();
        RunHooks(FramePoint.AfterInput, unscaledDelta);
        Costs.AddUi(uiStart);

        Lifecycle.RunPendingStarts();
        var steps = stepper.Advance(Clock.DeltaTime);
        var dt = (float)stepper.Step;
        for (var s = 0; s < steps; s++)
        {
            Lifecycle.StepAll(StepKind.PhysicsStep);
            var physicsStart = FrameCosts.Now;
            var physicsAllocated = FrameCosts.Allocated;
            foreach (var system in systems)
            {
                system.FixedStep(dt);
            }

            Costs.AddPhysicsStep(physicsStart, physicsAllocated);
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.StepAll(StepKind.Frame);
        Scheduler.RunDue(runScheduled);
        Tree.RunDelayedRemovals(Clock.Time, remove);
        foreach (var f in frameSystems)
        {
            f.Update(Clock.DeltaTime, unscaledDelta);
        }

        uiStart = FrameCosts.Now;
        for (var pass = 0; pass < 2; pass++)
        {
            Lifecycle.StepAll(StepKind.UiPass);
        }

        Costs.AddUi(uiStart);

        if (loader.TakePending(out var next))
        {
            Clock.DropPauseOfThisFrame();
            loader.Open(this, next);
        }

        Lifecycle.Compact();
        uiStart = FrameCosts.Now;
        RunHooks(FramePoint.Settle, unscaledDelta);
        Costs.AddUi(uiStart);
        RunHooks(FramePoint.End, unscaledDelta);
        Input.EndFrame();
    }

    /// <summary>Queues an action for the next frame's input step (automation presses and slider moves).</summary>
    public void QueueInput(Action action) => inputActions.Add(action);

    /// <summary>Delivers a contact notification to every live script on <paramref name="target"/>.</summary>
    public void Notify(SceneObject target, StepKind kind, SceneObject other) => Lifecycle.Notify(target, kind, other);

    /// <summary>
    /// Registers <paramref name="owner"/>'s rewarded-video handler with the ads SDK. Each event runs
    /// as one of the script's operations: a failure is logged instead of escaping the frame, and an
    /// event that arrives after the script's scene has closed stops at the first removed object it
    /// touches, so it cannot act on the scene that is open now.
    /// </summary>
    public void RegisterRewardedHandler(SteppedComponent owner, RewardedAdHandler handler) =>
        Ads.RegisterRewardedHandler((kind, error) => Lifecycle.RunOperation(owner, "rewarded-video event", () => handler(kind, error)));

    /// <summary>Runs a bound or scheduled operation, logging a failure instead of letting it escape.</summary>
    internal void RunOperation(SteppedComponent? target, string operation, Action call) => Lifecycle.RunOperation(target, operation, call);

    internal void OnComponentAdded(Component c)
    {
        if (c is SteppedComponent s)
        {
            Lifecycle.Add(s);
        }

        if (Tree.Building)
        {
            return;
        }

        TellSystems(c);
        if (c is SteppedComponent script && c.Object.ActiveInHierarchy)
        {
            Lifecycle.Wake(script);
        }
    }

    internal void OnHierarchyActiveChanged(SceneObject o, bool active)
    {
        if (Tree.Building)
        {
            return;
        }

        foreach (var system in systems)
        {
            system.OnActiveChanged(o, active);
        }

        Lifecycle.WalkActivation(o, active);
    }

    internal void OnSteppedEnabledChanged(SteppedComponent s)
    {
        if (!Tree.Building)
        {
            Lifecycle.EnabledChanged(s);
        }
    }

    internal void TellSystems(Component c)
    {
        foreach (var system in systems)
        {
            system.OnComponentAdded(c);
        }
    }

    /// <summary>Removes every root of the open scene that is not kept across scenes, with its calls.</summary>
    internal void DropScene()
    {
        Tree.DropScene(removeTree);
        Lifecycle.Compact();
    }

    private T? FindFeature<T>()
        where T : class
    {
        for (var i = 0; i < features.Count; i++)
        {
            if (features[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    private void RunInputActions()
    {
        for (var i = 0; i < inputActions.Count; i++)
        {
            Lifecycle.RunOperation(null, "input", inputActions[i]);
        }

        inputActions.Clear();
    }

    private void RunHooks(FramePoint point, float unscaledDelta)
    {
        for (var i = 0; i < hooks.Count; i++)
        {
            var hook = hooks[i];
            switch (point)
            {
                case FramePoint.Begin: hook.BeginFrame(this); break;
                case FramePoint.BeforeInput: hook.BeforeInput(this); break;
                case FramePoint.AfterInput: hook.AfterInput(this, unscaledDelta); break;
                case FramePoint.Settle: hook.Settle(this); break;
                default: hook.EndFrame(this); break;
            }
        }
    }

    private void RemoveTree(SceneObject o)
    {
        for (var i = o.ChildCount - 1; i >= 0; i--)
        {
            RemoveTree(o.GetChild(i));
        }

        var wasActive = o.ActiveInHierarchy;
        foreach (var c in o.Components)
        {
            if (c is SteppedComponent s)
            {
                Lifecycle.Removing(s, wasActive);
            }

            c.OnRemoved();
        }

        o.IsRemoved = true;
        Scheduler.DropFor(o);
        foreach (var system in systems)
        {
            system.OnRemoved(o);
        }
    }

    private enum FramePoint
    {
        Begin,
        BeforeInput,
        AfterInput,
        Settle,
        End,
    }
}
