using System.Diagnostics.CodeAnalysis;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Engine.Core;

/// <summary>A behaviour attached to a <see cref="GameObject"/>; the scene calls its lifecycle methods.</summary>
/// <remarks>
/// Every component type keeps its methods in a trimmed or native build: the scene looks up which per-frame
/// methods a type overrides (<see cref="ComponentPhases"/>).
/// </remarks>
[DynamicallyAccessedMembers(ComponentPhases.LookedUp)]
public abstract class Component
{
    private bool enabled = true;
    private GameObject gameObject = null!;
    private Transform transform = null!;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject
    {
        get => gameObject;
        internal set
        {
            gameObject = value;
            transform = value.Transform;
        }
    }

    /// <summary>The transform of the owning object; held here too, so frame work that only moves things does not go through the object.</summary>
    public Transform Transform => transform;

    /// <summary>The scene that owns the object.</summary>
    public Scene Scene => GameObject.Scene;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>True once a timer task was started for this component: one that never started any has none to stop.</summary>
    internal bool HasStartedTasks { get; set; }

    /// <summary>True once the component listened to the scene's game events: only then has it listeners to remove.</summary>
    internal bool HasEventListeners { get; set; }

    /// <summary>True once <see cref="Scene.Destroy(Component)"/> was asked for; the component gets no more calls.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>True once the component was removed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this component takes part in updates; toggling it calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject?.Scene.RefreshEnabledState(this);
        }
    }

    /// <summary>Started, enabled and active as of the last refresh, and not about to be destroyed: the frame loop calls it.</summary>
    internal bool IsCalledEachFrame => Started && EnabledCalled && !IsDestroyRequested;

    /// <summary>True while the component is enabled on an active, live object.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyRequested && GameObject.ActiveInHierarchy;

    /// <summary>Called once when the component is created on an active object (or when the object first activates).</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called when the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called every physics step, before the step runs.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called every frame after all updates, tweens and tasks.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called after a physics step for each new contact of a collider of this object with another collider.</summary>
    protected internal virtual void OnContactBegin(in Contact contact)
    {
    }

    /// <summary>Called after a physics step when another collider starts overlapping a trigger of this object, or this object's collider enters a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called when an overlap that raised <see cref="OnTriggerEnter"/> ends (also when a collider is disabled or destroyed).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Gets a component of type T on the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a timer task owned by this component; it stops when the component is disabled or destroyed.</summary>
    public TimerTask StartTask(IEnumerator<Wait?> routine, string? name = null) => Scene.Tasks.Start(this, routine, name);

    /// <summary>Stops a task started by this component; a finished or stale handle is ignored.</summary>
    public void StopTask(TimerTask? task) => Scene.Tasks.Stop(task);

    /// <summary>Stops every running task of this component with this name.</summary>
    public void StopTask(string name) => Scene.Tasks.StopByName(this, name);

    /// <summary>Stops every task of this component.</summary>
    public void StopAllTasks() => Scene.Tasks.StopAll(this);

    /// <summary>Calls an action once after some seconds of scaled time; cancel it by name with <see cref="CancelCall"/>.</summary>
    public TimerTask ScheduleCall(string name, float seconds, Action action) =>
        Scene.Tasks.Start(this, Wait.Then(Wait.Seconds(seconds), action), name);

    /// <summary>Cancels every pending call of this component scheduled under a name.</summary>
    public void CancelCall(string name) => Scene.Tasks.StopByName(this, name);

    /// <summary>True while a call scheduled under this name is pending.</summary>
    public bool IsCallScheduled(string name) => Scene.Tasks.IsRunning(this, name);
}
