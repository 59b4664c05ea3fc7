using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Input;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Randomness;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Core;

/// <summary>
/// One scene: its objects, their components, and the services they share. The host calls
/// <see cref="Step"/> once per frame; everything else runs from there.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> components = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<GameObject> pendingDestroy = [];
    private readonly List<Component> pendingComponentDestroy = [];
    private readonly List<GameObject> constructed = [];
    private int constructionDepth;

    /// <summary>Creates an empty scene with its own clock, physics world, tweens and random source.</summary>
    public Scene(SceneOptions? options = null)
    {
        options ??= new SceneOptions();
        Clock = new Clock();
        Tasks = new TimerTaskScheduler(Clock);
        Tweens = new TweenRunner(Clock);
        Physics = new PhysicsWorld();
        Random = new RandomSource(options.Seed);
        Log = options.Log ?? new Log(LogLevel.Warn, Console.Error);
        Settings = options.Settings ?? SettingsStore.InMemory();
        Ui = new UiEventSystem(this);
    }

    /// <summary>The size of the host's drawing surface.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The camera the world is seen through; the first camera that wakes up takes this place.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Scaled and unscaled time and the fixed step.</summary>
    public Clock Clock { get; }

    /// <summary>Timer tasks of all components.</summary>
    public TimerTaskScheduler Tasks { get; }

    /// <summary>All running tweens and delayed calls.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The 2D physics world.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The scene's one random source; seeded, so runs can be replayed.</summary>
    public RandomSource Random { get; }

    /// <summary>The level-filtered log.</summary>
    public Log Log { get; }

    /// <summary>Stored settings (ints and strings).</summary>
    public SettingsStore Settings { get; }

    /// <summary>The game events components raise for each other, delivered in raise order at the end of each stage of a frame.</summary>
    public GameEventStream Events { get; } = new();

    /// <summary>Pointer input routing for the UI canvases.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>The keys and gamepad as actions, fed by the host before each frame.</summary>
    public ActionInput Input { get; } = new();

    /// <summary>Called every frame after the physics steps, just before the pointer and focus input is handled: a recorded game hands in its inputs here, where a player's arrive. Null for none.</summary>
    public Action? InputFeed { get; set; }

    /// <summary>Every live component, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The live canvases among the components, in the same order: the UI finds them each frame without walking every component.</summary>
    internal IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Creates an empty active object, at the root or under a parent.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(this, name);
        if (parent != null)
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        }

        if (constructionDepth > 0)
        {
            constructed.Add(gameObject);
        }

        return gameObject;
    }

    /// <summary>
    /// Builds a copy of a template under a parent. Awake and OnEnable of every new component run
    /// once the whole copy is built, so components can find their siblings and children.
    /// </summary>
    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);

        // An Awake below may instantiate again; that copy wakes its own objects, from the end of the list.
        var first = constructed.Count;
        constructionDepth++;
        GameObject copy;
        try
        {
            copy = CreateObject(template.Name, parent);
            template.Build(copy);
        }
        finally
        {
            constructionDepth--;
        }

        if (constructionDepth == 0)
        {
            for (var i = first; i < constructed.Count; i++)
            {
                RefreshComponents(constructed[i]);
            }

            constructed.RemoveRange(first, constructed.Count - first);
        }

        return copy;
    }

    /// <summary>Asks for an object and its children to be destroyed at the end of the frame.</summary>
    public void Destroy(GameObject? gameObject)
    {
        if (gameObject == null || gameObject.IsDestroyRequested || gameObject.IsDestroyed)
        {
            return;
        }

        MarkDestroyRequested(gameObject);
    }

    /// <summary>Asks for one component to be removed at the end of the frame; it gets no more calls.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyRequested || component.IsDestroyed)
        {
            return;
        }

        component.IsDestroyRequested = true;
        pendingComponentDestroy.Add(component);
    }

    /// <summary>Destroys every object at once, so components unhook from anything that outlives the scene.</summary>
    public void Unload()
    {
        var roots = new HashSet<GameObject>();
        foreach (var component in components)
        {
            roots.Add(RootOf(component.GameObject));
        }

        foreach (var root in roots)
        {
            Destroy(root);
        }

        ProcessDestroys();
    }

    private static GameObject RootOf(GameObject gameObject)
    {
        var transform = gameObject.Transform;
        while (transform.Parent != null)
        {
            transform = transform.Parent;
        }

        return transform.GameObject;
    }

    /// <summary>
    /// Runs one frame of the given real seconds: physics steps, updates, tasks, tweens, late updates, destroys. The
    /// game events raised since the last frame are delivered first, and those of each stage as the stage ends.
    /// </summary>
    public void Step(float realSeconds)
    {
        Events.Deliver();
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        RunPendingStarts();
        Events.Deliver();
        var steps = 0;
        while (Clock.TryBeginFixedStep(steps++))
        {
            var count = fixedUpdaters.Count;
            for (var i = 0; i < count; i++)
            {
                var component = fixedUpdaters[i];
                if (component.IsCalledEachFrame)
                {
                    component.FixedUpdate();
                }
            }

            Tasks.RunFixedStep();
            Events.Deliver();
            Physics.Step(Clock.FixedStepSeconds);
            Physics.DispatchEvents();
            Events.Deliver();
            Clock.EndFixedStep();
            RunPendingStarts();
            Events.Deliver();
        }

        InputFeed?.Invoke();
        Ui.DispatchPending();
        Events.Deliver();
        var updateCount = updaters.Count;
        for (var i = 0; i < updateCount; i++)
        {
            var component = updaters[i];
            if (component.IsCalledEachFrame)
            {
                component.Update();
            }
        }

        Events.Deliver();
        Tasks.RunFrame();
        Events.Deliver();
        Tweens.Update();
        Events.Deliver();
        var lateCount = lateUpdaters.Count;
        for (var i = 0; i < lateCount; i++)
        {
            var component = lateUpdaters[i];
            if (component.IsCalledEachFrame)
            {
                component.LateUpdate();
            }
        }

        Events.Deliver();
        ProcessDestroys();
    }

    internal void Register(Component component)
    {
        components.Add(component);
        if (component is Canvas canvas)
        {
            canvases.Add(canvas);
        }

        var phases = ComponentPhases.Of(component.GetType());
        if (phases.HasFlag(ComponentPhases.Phase.Update))
        {
            updaters.Add(component);
        }

        if (phases.HasFlag(ComponentPhases.Phase.FixedUpdate))
        {
            fixedUpdaters.Add(component);
        }

        if (phases.HasFlag(ComponentPhases.Phase.LateUpdate))
        {
            lateUpdaters.Add(component);
        }
        if (constructionDepth == 0)
        {
            Refresh(component);
        }
    }

    internal void RefreshHierarchy(GameObject gameObject)
    {
        if (constructionDepth > 0)
        {
            return;
        }

        RefreshComponents(gameObject);
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            RefreshHierarchy(gameObject.Transform.GetChild(i).GameObject);
        }
    }

    internal void RefreshEnabledState(Component component)
    {
        if (constructionDepth == 0)
        {
            Refresh(component);
        }
    }

    private void RefreshComponents(GameObject gameObject)
    {
        // A component added by Awake or OnEnable is refreshed by its own registration.
        var list = gameObject.Components;
        for (var i = 0; i < list.Count; i++)
        {
            Refresh(list[i]);
        }
    }

    private void Refresh(Component component)
    {
        if (component.IsDestroyRequested || component.IsDestroyed)
        {
            return;
        }

        if (!component.Awoken && component.GameObject.ActiveInHierarchy)
        {
            component.Awoken = true;
            component.Awake();
        }

        // Read again after Awake, which may have switched its object off or destroyed it.
        var shouldBeEnabled = component.Enabled && !component.IsDestroyRequested && component.GameObject.ActiveInHierarchy;
        if (shouldBeEnabled && !component.EnabledCalled)
        {
            component.EnabledCalled = true;
            component.OnEnable();
            if (!component.Started && !pendingStart.Contains(component))
            {
                pendingStart.Add(component);
            }
        }
        else if (!shouldBeEnabled && component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Tasks.StopAll(component);
            component.OnDisable();
        }
    }

    private void RunPendingStarts()
    {
        // Start may add components, which queue themselves for the next pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (!component.Started && component.EnabledCalled && !component.IsDestroyRequested)
            {
                component.Started = true;
                component.Start();
            }
        }

        // A component switched off before its start leaves the queue; enabling it again queues it again.
        pendingStart.RemoveAll(static c => c.Started || c.IsDestroyRequested || !c.EnabledCalled);
    }

    private void MarkDestroyRequested(GameObject gameObject)
    {
        // Every descendant is queued too, so one moved out of the tree before the frame ends still goes.
        gameObject.IsDestroyRequested = true;
        pendingDestroy.Add(gameObject);
        foreach (var component in gameObject.Components)
        {
            component.IsDestroyRequested = true;
        }

        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            MarkDestroyRequested(gameObject.Transform.GetChild(i).GameObject);
        }
    }

    private void ProcessDestroys()
    {
        if (pendingDestroy.Count == 0 && pendingComponentDestroy.Count == 0)
        {
            return;
        }

        // Destroy callbacks may ask for more destroys of either kind; those run in the same pass.
        var componentIndex = 0;
        var objectIndex = 0;
        while (componentIndex < pendingComponentDestroy.Count || objectIndex < pendingDestroy.Count)
        {
            for (; componentIndex < pendingComponentDestroy.Count; componentIndex++)
            {
                var component = pendingComponentDestroy[componentIndex];
                if (!component.IsDestroyed)
                {
                    TearDown(component);
                    component.GameObject.RemoveComponent(component);
                }
            }

            for (; objectIndex < pendingDestroy.Count; objectIndex++)
            {
                var gameObject = pendingDestroy[objectIndex];
                if (!gameObject.IsDestroyed)
                {
                    TearDownTree(gameObject);
                    gameObject.Transform.DetachFromParent();
                }
            }
        }

        pendingDestroy.Clear();
        pendingComponentDestroy.Clear();
        components.RemoveAll(static c => c.IsDestroyed);
        canvases.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    private void TearDownTree(GameObject gameObject)
    {
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            TearDownTree(gameObject.Transform.GetChild(i).GameObject);
        }

        foreach (var component in gameObject.Components)
        {
            TearDown(component);
        }

        gameObject.IsDestroyed = true;
        Tweens.KillLinkedTo(gameObject);
    }

    private void TearDown(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        Tasks.StopAll(component);
        if (component.EnabledCalled)
        {
            component.EnabledCalled = false;
            component.OnDisable();
        }

        if (component.Awoken)
        {
            component.OnDestroy();
        }

        if (component.HasEventListeners)
        {
            Events.RemoveListenersOf(component);
        }

        component.IsDestroyed = true;
    }
}
