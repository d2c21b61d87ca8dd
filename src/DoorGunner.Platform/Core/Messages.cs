using System.Collections.Concurrent;
using System.Reflection;

namespace DoorGunner.Platform.Core;

/// <summary>
/// Calls methods by name, as scene data, waypoints, widget clicks and delayed calls do.
/// A method is found on the component's own type or its bases, public or not, taking no argument or one.
/// </summary>
public static class Messages
{
    // The parameter type is kept with each method: asking a method for its parameters makes a new array each time.
    // A parameterless method that returns nothing also gets a direct call, made once: delayed calls and waypoint
    // messages run every frame, and a call through reflection costs several times a direct one.
    private readonly record struct Candidate(MethodInfo Method, Type? Parameter, Action<object>? Direct);

    private static readonly MethodInfo MakeDirectCall = typeof(Messages).GetMethod(nameof(DirectCall), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> Cache = new();

    /// <summary>
    /// Invokes <paramref name="method"/> on <paramref name="target"/>. With an argument, a one-parameter
    /// overload that accepts it is preferred; a parameterless one is used otherwise. Returns false when none fits.
    /// </summary>
    public static bool TryInvoke(object target, string method, object? argument = null)
    {
        Candidate[] candidates = Cache.GetOrAdd((target.GetType(), method), static key => Lookup(key.Item1, key.Item2));
        MethodInfo? chosen = null;
        object?[]? args = null;
        if (argument is not null)
        {
            foreach (Candidate m in candidates)
            {
                if (m.Parameter is not null && TryConvert(argument, m.Parameter, out object? converted))
                {
                    chosen = m.Method;
                    args = [converted];
                    break;
                }
            }
        }
        if (chosen is null)
        {
            foreach (Candidate m in candidates)
            {
                if (m.Parameter is null)
                {
                    if (m.Direct is { } direct)
                    {
                        direct(target);
                        return true;
                    }
                    chosen = m.Method;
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

    private static Candidate[] Lookup(Type type, string method)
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
        return [.. found.Select(static m => m.GetParameters() is [var p] ? new Candidate(m, p.ParameterType, null) : new Candidate(m, null, Direct(m)))];
    }

    private static Action<object>? Direct(MethodInfo m) =>
        m.ReturnType == typeof(void) && m.DeclaringType is { IsValueType: false, ContainsGenericParameters: false } declaring
            ? (Action<object>)MakeDirectCall.MakeGenericMethod(declaring).Invoke(null, [m])!
            : null;

    private static Action<object> DirectCall<T>(MethodInfo m) where T : class
    {
        Action<T> call = m.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }
}
