using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Animation;

/// <summary>
/// A small state machine of procedural clips: states are played by name, or reached through transitions
/// on triggers and bools. A state that plays once goes on to its next state, by default the default state.
/// Clips are sampled every update, on game time unless <see cref="UseUnscaledTime"/> is set.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, State> states = new(StringComparer.Ordinal);
    private readonly List<Transition> transitions = [];
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private State? defaultState;
    private State? current;
    private float time;

    /// <summary>Raised with a state's name each time it is entered, also when it restarts.</summary>
    public event Action<string>? StateEntered;

    /// <summary>The state entered first and returned to after a play-once state; the first added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState?.Name;
        set => defaultState = value == null ? null : Find(value);
    }

    /// <summary>True to run on real time, so the clips play while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state now playing; null before the first state is entered.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>How far the current state's clip is, 0..1 (within the current cycle for a looping clip).</summary>
    public float NormalizedTime => current == null ? 0f : Normalized(current.Clip, time);

    /// <summary>Adds a state; a play-once clip then goes on to next, or to the default state when next is null.</summary>
    public void AddState(string name, AnimatorClip clip, string? next = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!states.TryAdd(name, new State(name, clip, next)))
        {
            throw new ArgumentException($"The state '{name}' was already added.", nameof(name));
        }

        defaultState ??= states[name];
    }

    /// <summary>Adds a transition from one state to another when a condition holds; checked in the order added.</summary>
    public void AddTransition(string from, AnimatorCondition when, string to)
    {
        ArgumentNullException.ThrowIfNull(when);
        transitions.Add(new Transition(Find(from), when, Find(to)));
    }

    /// <summary>
    /// Adds a transition from whatever state plays; these are checked before the ones from a state.
    /// A bool-driven one does not restart the state it leads to; a trigger-driven one does.
    /// </summary>
    public void AddAnyTransition(AnimatorCondition when, string to)
    {
        ArgumentNullException.ThrowIfNull(when);
        transitions.Insert(AnyTransitionCount(), new Transition(null, when, Find(to)));
    }

    /// <summary>Enters a state at once, from its start, and poses the object for it.</summary>
    public void Play(string state) => Enter(Find(state));

    /// <summary>True while the named state plays.</summary>
    public bool IsInState(string state) => current != null && current.Name == state;

    /// <summary>Sets a trigger; a transition at the next update uses it up, and one that fires nothing there is dropped.</summary>
    public void SetTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        triggers.Add(name);
    }

    /// <summary>Clears a trigger that has not been used yet.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        bools[name] = value;
    }

    /// <summary>A bool parameter's value; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (current == null && defaultState != null)
        {
            Enter(defaultState);
        }

        if (current == null)
        {
            triggers.Clear();
            return;
        }

        FireTransition();

        // A trigger is an event of the frame it was set in, not a latch that fires much later.
        triggers.Clear();
        Advance(UseUnscaledTime ? Scene.Clock.UnscaledDeltaTime : Scene.Clock.FrameDeltaTime);
    }

    private void FireTransition()
    {
        foreach (var transition in transitions)
        {
            if (transition.From != null && transition.From != current)
            {
                continue;
            }

            var condition = transition.When;
            if (condition.IsTrigger ? !triggers.Contains(condition.Parameter) : GetBool(condition.Parameter) != condition.Value)
            {
                continue;
            }

            if (!condition.IsTrigger && transition.To == current)
            {
                continue;
            }

            triggers.Remove(condition.Parameter);
            Enter(transition.To);
            return;
        }
    }

    private void Advance(float seconds)
    {
        var state = current!;
        var clip = state.Clip;
        time += seconds;
        if (clip.Loop)
        {
            // Keeping the time within one cycle keeps float precision over long sessions.
            time = clip.Duration > 0f ? time % clip.Duration : 0f;
            clip.Sample(GameObject, Normalized(clip, time));
            return;
        }

        if (time < clip.Duration)
        {
            clip.Sample(GameObject, time / clip.Duration);
            return;
        }

        clip.Sample(GameObject, 1f);
        var next = NextOf(state);
        if (next == null)
        {
            // With no default state to return to, the clip holds its last pose.
            time = clip.Duration;
            return;
        }

        Enter(next);
    }

    private State? NextOf(State state)
    {
        if (state.Next == null)
        {
            return defaultState;
        }

        return states.TryGetValue(state.Next, out var next)
            ? next
            : throw new InvalidOperationException($"The state '{state.Name}' goes on to '{state.Next}', which was never added.");
    }

    private void Enter(State state)
    {
        current = state;
        time = 0f;
        state.Clip.Sample(GameObject, Normalized(state.Clip, 0f));
        StateEntered?.Invoke(state.Name);
    }

    private static float Normalized(AnimatorClip clip, float seconds) => clip.Duration > 0f ? Math.Min(seconds / clip.Duration, 1f) : 1f;

    private State Find(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return states.TryGetValue(name, out var state) ? state : throw new ArgumentException($"No state is called '{name}'.", nameof(name));
    }

    private int AnyTransitionCount()
    {
        var count = 0;
        while (count < transitions.Count && transitions[count].From == null)
        {
            count++;
        }

        return count;
    }

    private sealed class State(string name, AnimatorClip clip, string? next)
    {
        public string Name { get; } = name;

        public AnimatorClip Clip { get; } = clip;

        public string? Next { get; } = next;
    }

    private sealed class Transition(State? from, AnimatorCondition when, State to)
    {
        public State? From { get; } = from;

        public AnimatorCondition When { get; } = when;

        public State To { get; } = to;
    }
}
