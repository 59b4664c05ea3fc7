namespace Brewdrop.Engine.Animation;

/// <summary>When an <see cref="Animator"/> transition fires: a trigger was set, or a bool has a value.</summary>
public sealed class AnimatorCondition
{
    private AnimatorCondition(string parameter, bool isTrigger, bool value)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Parameter = parameter;
        IsTrigger = isTrigger;
        Value = value;
    }

    /// <summary>The trigger or bool the condition reads.</summary>
    public string Parameter { get; }

    /// <summary>True for a trigger, false for a bool.</summary>
    public bool IsTrigger { get; }

    /// <summary>The value a bool must have; unused for a trigger.</summary>
    public bool Value { get; }

    /// <summary>Fires when the trigger is set; the transition uses the trigger up.</summary>
    public static AnimatorCondition Trigger(string name) => new(name, isTrigger: true, value: true);

    /// <summary>Holds while the bool has this value.</summary>
    public static AnimatorCondition Bool(string name, bool value) => new(name, isTrigger: false, value);
}
