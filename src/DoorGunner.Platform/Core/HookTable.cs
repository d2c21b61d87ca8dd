/*
 * Reflects over a component type to find which of Component's hooks it overrides, packed as Hook
 * flags. For answers from a shared cache; on a miss, Resolve tests each StepHooks pair through
 * Overrides, which itself caches nothing.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace DoorGunner.Platform.Core;

/// <summary>Resolves, once per component type, which step hooks it overrides.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, Hook> Cache = new();

    private static readonly (Hook Hook, string Method)[] StepHooks =
    [
        (Hook.PhysicsStep, nameof(Component.OnPhysicsStep)),
        (Hook.Frame, nameof(Component.OnFrame)),
        (Hook.AfterFrame, nameof(Component.OnAfterFrame)),
        (Hook.DrawPass, nameof(Component.OnDrawPass)),
        (Hook.CollisionBegin, nameof(Component.OnCollisionBegin)),
        (Hook.TriggerEnter, nameof(Component.OnTriggerEnter)),
    ];

    public static Hook For(Type type) => Cache.GetOrAdd(type, Resolve);

    /// <summary>True when <paramref name="type"/> overrides the named parameterless or one-argument hook.</summary>
    public static bool Overrides(Type type, string method)
    {
        // Stops before Component, whose own declarations would otherwise match; an override
        // inherited from a class in between still counts.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // GetBaseDefinition traces an override to its first declaration, so a same-named
                // method hidden with "new" is rejected: its base definition lies below Component.
                if (m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static Hook Resolve(Type type)
    {
        Hook hooks = Hook.None;
        foreach ((Hook hook, string method) in StepHooks)
        {
            if (Overrides(type, method))
            {
                // Overriding OnFrame and OnDrawPass gives 2 | 8 = 10.
                hooks |= hook;
            }
        }
        return hooks;
    }
}
