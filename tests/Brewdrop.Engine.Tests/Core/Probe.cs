/*
 * Lets a test watch and steer a component through one path: the overrides pass their call name and
 * hook to Note. The hooks are set when the Probe is created, and OnEnable, OnDisable and
 * LateUpdate have none. Probes may share one journal, which then shows the order of calls across
 * components.
 */
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it gets to a journal as "label.Call", then runs the hook set for it.</summary>
internal sealed class Probe(List<string> journal, string label) : Component
{
    public string Label => label;

    public Action<Probe>? WhenAwake { get; init; }

    public Action<Probe>? WhenStart { get; init; }

    public Action<Probe>? WhenFixedUpdate { get; init; }

    public Action<Probe>? WhenUpdate { get; init; }

    public Action<Probe>? WhenDestroyed { get; init; }

    protected internal override void Awake() => Note("Awake", WhenAwake);

    protected internal override void OnEnable() => Note("OnEnable", null);

    protected internal override void OnDisable() => Note("OnDisable", null);

    protected internal override void Start() => Note("Start", WhenStart);

    protected internal override void FixedUpdate() => Note("FixedUpdate", WhenFixedUpdate);

    protected internal override void Update() => Note("Update", WhenUpdate);

    protected internal override void LateUpdate() => Note("LateUpdate", null);

    protected internal override void OnDestroy() => Note("OnDestroy", WhenDestroyed);

    private void Note(string call, Action<Probe>? hook)
    {
        // The line is written before the hook runs, so whatever the hook causes, such as another
        // component's Awake, appears after the call that caused it.
        journal.Add($"{label}.{call}");
        hook?.Invoke(this);
    }
}
