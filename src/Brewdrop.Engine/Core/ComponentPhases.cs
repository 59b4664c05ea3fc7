using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brewdrop.Engine.Core;

/// <summary>Which per-frame methods a component type overrides, so the frame loop only calls those that do something.</summary>
internal static class ComponentPhases
{
    /// <summary>The members the lookup reads, kept for every component type by the annotation on <see cref="Component"/>.</summary>
    internal const DynamicallyAccessedMemberTypes LookedUp = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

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
    public static Phase Of([DynamicallyAccessedMembers(LookedUp)] Type type)
    {
        if (!Cache.TryGetValue(type, out var phases))
        {
            phases = (Overrides(type, nameof(Component.Update)) ? Phase.Update : Phase.None)
                | (Overrides(type, nameof(Component.FixedUpdate)) ? Phase.FixedUpdate : Phase.None)
                | (Overrides(type, nameof(Component.LateUpdate)) ? Phase.LateUpdate : Phase.None);
            Cache.TryAdd(type, phases);
        }

        return phases;
    }

    private static bool Overrides([DynamicallyAccessedMembers(LookedUp)] Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
