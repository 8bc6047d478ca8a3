using Groundwork.Platform.Ads;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Input;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Preferences;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Timing;
using Groundwork.Platform.Tracing;
using Groundwork.Platform.Ui;
using Groundwork.Platform.Web;

namespace Groundwork.Platform.Objects;

/// <summary>
/// The running game: the open scene's objects, the clock, the scheduled calls and the systems, and
/// the frame loop that steps them in a fixed order.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Script> scripts = [];
    private readonly List<IWorldSystem> systems = [];
    private readonly List<IFrameSystem> frameSystems = [];
    private readonly List<SceneObject> built = [];
    private readonly List<(SceneObject Target, double Due)> delayedRemovals = [];
    private readonly HashSet<(object, StepKind)> reportedFailures = [];
    private readonly List<Action> inputActions = [];
    private readonly FixedStepper stepper = new();
    private readonly Action<Script, string, Action> runScheduled;
    private bool building;
    private bool scriptsNeedCompaction;
    private string? pendingScene;
    private bool sceneJustOpened;

    public World(PlatformServices services, SceneRegistry scenes)
    {
        Services = services;
        Scenes = scenes;
        Clock = new GameClock();
        Scheduler = new Scheduler(() => Clock.Time);
        runScheduled = (script, operation, call) => RunOperation(script, operation, call);
        services.Trace.UseClock(() => (Clock.Frame, Clock.Time));
        Clock.TimeScaleChanged += v => services.Trace.Event("timescale", "value", v);
        services.Preferences.Stored += TracePreference;
        var animators = new Rendering.AnimatorSystem();
        AddSystem(animators);
        AddFrameSystem(animators);
        AddSystem(Tweens);
        AddFrameSystem(Tweens);
    }

    public PlatformServices Services { get; }

    public SceneRegistry Scenes { get; }

    public GameClock Clock { get; }

    /// <summary>The length of one physics step in seconds of game time, the same for every step.</summary>
    public float PhysicsStepLength => (float)stepper.Step;

    public Scheduler Scheduler { get; }

    public UiSystem Ui { get; } = new();

    /// <summary>Time spent in the physics steps and the UI, for the benchmark.</summary>
    public FrameCosts Costs { get; } = new();

    /// <summary>How far game time has gone past the last physics step, as a part of a step: where a drawn frame stands between two steps.</summary>
    public float StepFraction => (float)(stepper.Leftover / stepper.Step);

    /// <summary>The screens' entrance animations.</summary>
    public Tweening.TweenSystem Tweens { get; } = new();

    /// <summary>The textures the game makes for its materials.</summary>
    public Rendering.TextureLibrary Textures { get; } = new();

    public GameLog Log => Services.Log;

    public IPreferenceStore Preferences => Services.Preferences;

    public IAudio Audio => Services.Audio;

    public IAdsSdk Ads => Services.Ads;

    public IUrlOpener Web => Services.Web;

    public InputState Input => Services.Input;

    public Trace Trace => Services.Trace;

    /// <summary>The name of the open scene, or null before the first scene opens.</summary>
    public string? OpenScene { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Pictures a window draws from a 3D view of a world of their own (the level cards'), by name.</summary>
    public ViewPictures ViewPictures { get; } = new();

    /// <summary>How many objects the world holds, survivors included (a soak run checks it for leaks).</summary>
    public int ObjectCount
    {
        get
        {
            var n = 0;
            foreach (var r in roots)
            {
                n += Count(r);
            }

            return n;
        }
    }

    /// <summary>How many scenes have opened since the world was made, the boot scene included.</summary>
    public int ScenesOpened { get; private set; }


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


    /// <summary>Creates an object, active, under a parent or as a root of the open scene.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name, parent);
        if (parent is null)
        {
            roots.Add(o);
        }

        if (building)
        {
            built.Add(o);
        }

        return o;
    }

    /// <summary>
    /// Builds objects that never come alive: nothing is activated, started or stepped and no system
    /// hears of them, whatever the builder switches on or off. For a world that is only looked at
    /// (a level's picture), never run.
    /// </summary>
    public void BuildDormant(Action<World> build)
    {
        building = true;
        try
        {
            build(this);
        }
        finally
        {
            building = false;
            built.Clear();
        }
    }

    /// <summary>Opens a scene at the end of this frame, replacing the open one.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Opens a scene at once; hosts use it for the first scene, before the first frame.</summary>
    public void OpenSceneNow(string name)
    {
        pendingScene = null;
        ApplySceneLoad(name);
        Ui.Rebuild(roots);
    }

    /// <summary>Marks a root object to survive every later scene change.</summary>
    public void KeepAcrossScenes(SceneObject o)
    {
        var root = o;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.KeepsAcrossScenes = true;
    }

    /// <summary>Removes an object and its children now, or after a delay in game time.</summary>
    public void Remove(SceneObject o, float delaySeconds = 0f)
    {
        if (o.IsRemoved)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            delayedRemovals.Add((o, Clock.Time + delaySeconds));
            return;
        }

        RemoveTree(o, notify: true);
        o.DetachFromParent();
        roots.Remove(o);
    }

    /// <summary>The first active object with this tag, in tree order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            if (FindLive(r, tag, byTag: true) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The active objects with this name, in tree order, into <paramref name="into"/>.</summary>
    public void FindActiveByName(string name, List<SceneObject> into)
    {
        foreach (var r in roots)
        {
            CollectByName(r, name, into);
        }
    }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Clock.BeginFrame(unscaledDelta, sceneJustOpened);
        sceneJustOpened = false;
        Services.Ads.DeliverEvents();
        Input.BeginFrame();
        var uiStart = FrameCosts.Now;
        Ui.Rebuild(roots);
        RunInputActions();
        Ui.ProcessInput(Input, unscaledDelta);
        Costs.AddUi(uiStart);

        RunPendingStarts();
        var steps = stepper.Advance(Clock.DeltaTime);
        var dt = (float)stepper.Step;
        for (var s = 0; s < steps; s++)
        {
            for (var i = 0; i < scripts.Count; i++)
            {
                var script = scripts[i];
                if (script.HasStarted && script.IsLive)
                {
                    RunStep(script, StepKind.PhysicsStep, null);
                }
            }

            var physicsStart = FrameCosts.Now;
            var physicsAllocated = FrameCosts.Allocated;
            foreach (var system in systems)
            {
                system.FixedStep(dt);
            }

            Costs.AddPhysicsStep(physicsStart, physicsAllocated);
        }

        RunPendingStarts();
        for (var i = 0; i < scripts.Count; i++)
        {
            var script = scripts[i];
            if (script.HasStarted && script.IsLive)
            {
                RunStep(script, StepKind.Frame, null);
            }
        }

        Scheduler.RunDue(runScheduled);
        RunDelayedRemovals();
        foreach (var f in frameSystems)
        {
            f.Update(Clock.DeltaTime, unscaledDelta);
        }

        uiStart = FrameCosts.Now;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < scripts.Count; i++)
            {
                var script = scripts[i];
                if (script.HasStarted && script.IsLive)
                {
                    RunStep(script, StepKind.UiPass, null);
                }
            }
        }

        Costs.AddUi(uiStart);

        if (pendingScene is { } next)
        {
            pendingScene = null;
            Clock.DropPauseOfThisFrame();
            ApplySceneLoad(next);
        }

        CompactScripts();
        uiStart = FrameCosts.Now;
        Ui.Rebuild(roots);
        Costs.AddUi(uiStart);
        Preferences.EndFrame();
        Services.PlayerSettings.EndFrame();
        Input.EndFrame();
    }

    /// <summary>Queues an action for the next frame's input step (automation presses and slider moves).</summary>
    public void QueueInput(Action action) => inputActions.Add(action);

    private void RunInputActions()
    {
        for (var i = 0; i < inputActions.Count; i++)
        {
            RunOperation(null, "input", inputActions[i]);
        }

        inputActions.Clear();
    }

    /// <summary>Delivers a contact notification to every live script on <paramref name="target"/>.</summary>
    public void Notify(SceneObject target, StepKind kind, SceneObject other)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Script s && s.IsLive)
            {
                RunStep(s, kind, other);
            }
        }
    }

    /// <summary>
    /// Registers <paramref name="owner"/>'s rewarded-video handler with the ads SDK. Each event runs
    /// as one of the script's operations: a failure is logged instead of escaping the frame, and an
    /// event that arrives after the script's scene has closed stops at the first removed object it
    /// touches, so it cannot act on the scene that is open now.
    /// </summary>
    public void RegisterRewardedHandler(Script owner, RewardedAdHandler handler) =>
        Ads.RegisterRewardedHandler((kind, error) => RunOperation(owner, "rewarded-video event", () => handler(kind, error)));

    /// <summary>Runs a bound or scheduled operation, logging a failure instead of letting it escape.</summary>
    internal void RunOperation(Script? target, string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            ReportFailure(target is null ? operation : target, target, StepKind.Operation, operation, e);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Script s)
        {
            scripts.Add(s);
        }

        if (building)
        {
            return;
        }

        foreach (var system in systems)
        {
            system.OnComponentAdded(c);
        }

        if (c is Script script && c.Object.ActiveInHierarchy)
        {
            Wake(script);
        }
    }

    internal void OnHierarchyActiveChanged(SceneObject o, bool active)
    {
        if (building)
        {
            return;
        }

        foreach (var system in systems)
        {
            system.OnActiveChanged(o, active);
        }

        WalkActivation(o, active);
    }

    internal void OnScriptEnabledChanged(Script s)
    {
        if (building || !s.Object.ActiveInHierarchy || s.Object.IsRemoved)
        {
            return;
        }

        if (s.Enabled)
        {
            Wake(s);
        }
        else if (s.IsEnabledNotified)
        {
            s.IsEnabledNotified = false;
            RunStep(s, StepKind.Disable, null);
        }
    }

    private void WalkActivation(SceneObject o, bool active)
    {
        if (o.IsRemoved)
        {
            return;
        }

        var list = o.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Script s)
            {
                continue;
            }

            if (active && o.ActiveInHierarchy)
            {
                Wake(s);
            }
            else if (!active && s.IsEnabledNotified)
            {
                s.IsEnabledNotified = false;
                RunStep(s, StepKind.Disable, null);
            }
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            if (child.ActiveSelf)
            {
                WalkActivation(child, active);
            }
        }
    }

    private void Wake(Script s)
    {
        if (!s.HasWoken)
        {
            s.HasWoken = true;
            RunStep(s, StepKind.FirstActive, null);
        }

        if (s.Enabled && !s.IsEnabledNotified && s.IsLive)
        {
            s.IsEnabledNotified = true;
            RunStep(s, StepKind.Enable, null);
        }
    }

    private void RunPendingStarts()
    {
        for (var i = 0; i < scripts.Count; i++)
        {
            var s = scripts[i];
            if (!s.HasStarted && s.IsLive && s.HasWoken)
            {
                s.HasStarted = true;
                RunStep(s, StepKind.Start, null);
            }
        }
    }

    private void RunStep(Script s, StepKind kind, SceneObject? other)
    {
        try
        {
            s.Run(kind, other);
        }
        catch (Exception e)
        {
            ReportFailure(s, s, kind, null, e);
        }
    }

    private void ReportFailure(object key, Script? script, StepKind kind, string? operation, Exception e)
    {
        // A step that fails every frame is reported once; the frame goes on either way.
        if (!reportedFailures.Add((key, kind)))
        {
            return;
        }

        var who = script is null ? "engine" : $"{script.GetType().Name} on '{script.Object.Path}'";
        var what = operation is null ? kind.ToString() : $"{kind} {operation}";
        if (e is MissingObjectException)
        {
            // A reference that outlived its scene ends the step quietly: no fault of the engine's.
            Log.Warning($"{who} stopped in {what}: {e.Message}");
            return;
        }

        Log.Error($"{who} failed in {what}: {e.GetType().Name}: {e.Message}");
    }

    private void ApplySceneLoad(string name)
    {
        if (!Scenes.TryGet(name, out var build))
        {
            Log.Error($"no scene named '{name}'");
            return;
        }

        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var r = roots[i];
            if (!r.KeepsAcrossScenes)
            {
                RemoveTree(r, notify: true);
                roots.RemoveAt(i);
            }
        }

        delayedRemovals.RemoveAll(static d => d.Target.IsRemoved);
        CompactScripts();
        OpenScene = name;
        ScenesOpened++;
        sceneJustOpened = true;
        Trace.Event("scene", "name", name);

        building = true;
        try
        {
            build(this);
        }
        finally
        {
            building = false;
        }

        foreach (var o in built)
        {
            foreach (var c in o.Components)
            {
                foreach (var system in systems)
                {
                    system.OnComponentAdded(c);
                }
            }
        }

        var newRoots = built.FindAll(static o => o.Parent is null);
        built.Clear();
        foreach (var r in newRoots)
        {
            if (r.ActiveSelf)
            {
                WalkActivation(r, true);
            }
        }
    }

    private void RemoveTree(SceneObject o, bool notify)
    {
        for (var i = o.ChildCount - 1; i >= 0; i--)
        {
            RemoveTree(o.GetChild(i), notify);
        }

        var wasActive = o.ActiveInHierarchy;
        foreach (var c in o.Components)
        {
            if (c is Script s)
            {
                if (notify && wasActive && s.IsEnabledNotified)
                {
                    s.IsEnabledNotified = false;
                    RunStep(s, StepKind.Disable, null);
                }

                scriptsNeedCompaction = true;
            }
            else if (c is Button b)
            {
                b.Drop();
            }
        }

        o.IsRemoved = true;
        Scheduler.DropFor(o);
        foreach (var system in systems)
        {
            system.OnRemoved(o);
        }
    }

    private void RunDelayedRemovals()
    {
        if (delayedRemovals.Count == 0)
        {
            return;
        }

        for (var i = delayedRemovals.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedRemovals[i];
            if (due <= Clock.Time + 1e-9)
            {
                delayedRemovals.RemoveAt(i);
                Remove(target);
            }
        }
    }

    private void CompactScripts()
    {
        if (!scriptsNeedCompaction)
        {
            return;
        }

        scripts.RemoveAll(static s => s.Object.IsRemoved);
        scriptsNeedCompaction = false;
    }

    private void TracePreference(string key, object value)
    {
        if (!Trace.Enabled)
        {
            return;
        }

        var w = Trace.Begin("prefs");
        w.WriteString("key", key);
        if (value is int i)
        {
            w.WriteNumber("value", i);
        }
        else
        {
            w.WriteString("value", value.ToString());
        }

        Trace.End();
    }


    private static int Count(SceneObject o)
    {
        var n = 1;
        for (var i = 0; i < o.ChildCount; i++)
        {
            n += Count(o.GetChild(i));
        }

        return n;
    }

    private static SceneObject? FindLive(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (byTag ? o.Tag == key : o.Name == key)
        {
            return o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            if (FindLive(o.GetChild(i), key, byTag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectByName(SceneObject o, string name, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        if (o.Name == name)
        {
            into.Add(o);
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            CollectByName(o.GetChild(i), name, into);
        }
    }
}
