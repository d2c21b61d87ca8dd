using System.Collections.Concurrent;
using System.Reflection;

namespace DoorGunner.Platform.Core;

/// <summary>
/// The value a copied field gets: an object, transform or component of the copied hierarchy becomes its copy, an
/// array or list is copied with its elements treated alike, anything else is shared. Lists are copied through a
/// copier made once for each list type, so their elements are never boxed.
/// </summary>
internal static class CopiedValue
{
    private static readonly ConcurrentDictionary<Type, Func<object, Dictionary<object, object>, object>> ListCopiers = new();

    private static readonly MethodInfo CopyListOfValues = typeof(CopiedValue).GetMethod(nameof(CopyValueList), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo CopyListOfReferences = typeof(CopiedValue).GetMethod(nameof(CopyReferenceList), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static object? Of(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject or Transform:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case object[] references:
                // Any array of a reference type reads as object[]; its elements are remapped in the copy.
                var copy = (object[])references.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    copy[i] = Of(copy[i], map)!;
                }
                return copy;
            case Array values:
                return values.Clone();
            default:
                Type type = value.GetType();
                return IsList(type) ? ListCopiers.GetOrAdd(type, MakeListCopier)(value, map) : value;
        }
    }

    private static Func<object, Dictionary<object, object>, object> MakeListCopier(Type listType)
    {
        Type element = listType.GetGenericArguments()[0];
        MethodInfo copier = (element.IsValueType ? CopyListOfValues : CopyListOfReferences).MakeGenericMethod(element);
        return copier.CreateDelegate<Func<object, Dictionary<object, object>, object>>();
    }

    private static object CopyValueList<T>(object list, Dictionary<object, object> map) where T : struct => new List<T>((List<T>)list);

    private static object CopyReferenceList<T>(object list, Dictionary<object, object> map) where T : class
    {
        var source = (List<T>)list;
        var copy = new List<T>(source.Count);
        foreach (T item in source)
        {
            copy.Add((T)Of(item, map)!);
        }
        return copy;
    }
}
