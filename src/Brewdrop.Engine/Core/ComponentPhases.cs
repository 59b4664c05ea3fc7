using System.Collections.Concurrent;
using System.Reflection;

namespace Brewdrop.Engine.Core;

/// <summary>Which per-frame methods a component type overrides, so the frame loop only calls those that do something.</summary>
internal static class ComponentPhases
{
    private static readonly ConcurrentDictionary<Type, Phase> Cache = new();

    [Flags]
    internal enum Phase
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>The phases a type takes part in.</summary>
    public static Phase Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.Update)) ? Phase.Update : Phase.None)
        | (Overrides(t, nameof(Component.FixedUpdate)) ? Phase.FixedUpdate : Phase.None)
        | (Overrides(t, nameof(Component.LateUpdate)) ? Phase.LateUpdate : Phase.None));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
