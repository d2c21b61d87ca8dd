using System.Collections.Concurrent;
using System.Reflection;

namespace DoorGunner.Platform.Core;

/// <summary>
/// Calls methods by name, as scene data, waypoints, widget clicks and delayed calls do.
/// A method is found on the component's own type or its bases, public or not, taking no argument or one.
/// </summary>
public static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>
    /// Invokes <paramref name="method"/> on <paramref name="target"/>. With an argument, a one-parameter
    /// overload that accepts it is preferred; a parameterless one is used otherwise. Returns false when none fits.
    /// </summary>
    public static bool TryInvoke(object target, string method, object? argument = null)
    {
        MethodInfo[] candidates = Cache.GetOrAdd((target.GetType(), method), static key => Lookup(key.Item1, key.Item2));
        MethodInfo? chosen = null;
        object?[]? args = null;
        if (argument is not null)
        {
            foreach (MethodInfo m in candidates)
            {
                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length == 1 && TryConvert(argument, ps[0].ParameterType, out object? converted))
                {
                    chosen = m;
                    args = [converted];
                    break;
                }
            }
        }
        if (chosen is null)
        {
            foreach (MethodInfo m in candidates)
            {
                if (m.GetParameters().Length == 0)
                {
                    chosen = m;
                    args = [];
                    break;
                }
            }
        }
        if (chosen is null)
        {
            return false;
        }
        try
        {
            chosen.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return true;
    }

    /// <summary>True when the type has a method of that name that a message could reach.</summary>
    public static bool Has(Type type, string method) => Cache.GetOrAdd((type, method), static key => Lookup(key.Item1, key.Item2)).Length > 0;

    private static bool TryConvert(object argument, Type target, out object? converted)
    {
        if (target.IsInstanceOfType(argument))
        {
            converted = argument;
            return true;
        }
        if (argument is IConvertible && (target == typeof(int) || target == typeof(float) || target == typeof(string) || target == typeof(bool) || target == typeof(double)))
        {
            try
            {
                converted = Convert.ChangeType(argument, target, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (FormatException)
            {
            }
            catch (InvalidCastException)
            {
            }
        }
        converted = null;
        return false;
    }

    private static MethodInfo[] Lookup(Type type, string method)
    {
        var found = new List<MethodInfo>();
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == method && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition && !found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition()))
                {
                    found.Add(m);
                }
            }
        }
        return [.. found];
    }
}
