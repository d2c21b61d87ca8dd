using System.Reflection;

namespace DoorGunner.Platform.Core;

/// <summary>
/// What copying one component type takes after its whole-object copy: the fields that can hold objects, transforms,
/// components, arrays or lists (found once, from their declared types), each remapped into the copy. Value fields,
/// strings, other shared references and fields marked <see cref="SharedByCopiesAttribute"/> were already copied with
/// the object and are not touched again.
/// </summary>
internal sealed class ComponentCopier
{
    private readonly FieldInfo[] _fields;

    public ComponentCopier(Type type)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (MayNeedRemap(f.FieldType) && !f.IsDefined(typeof(SharedByCopiesAttribute), inherit: false))
                {
                    fields.Add(f);
                }
            }
        }
        _fields = [.. fields];
    }

    public void Remap(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in _fields)
        {
            object? value = f.GetValue(source);
            object? copied = CopiedValue.Of(value, map);
            if (!ReferenceEquals(copied, value))
            {
                f.SetValue(target, copied);
            }
        }
    }

    /// <summary>
    /// Whether a field of this declared type can hold a value that a copy remaps: an engine object, a transform, an
    /// array or a list, or a type general enough to hold one (object, an interface, a base class of those).
    /// </summary>
    private static bool MayNeedRemap(Type declared)
    {
        if (declared.IsValueType || declared == typeof(string) || declared.IsPointer)
        {
            return false;
        }
        return declared.IsInterface || declared.IsArray || CopiedValue.IsList(declared)
            || typeof(EngineObject).IsAssignableFrom(declared) || typeof(Transform).IsAssignableFrom(declared)
            || declared.IsAssignableFrom(typeof(EngineObject)) || declared.IsAssignableFrom(typeof(Transform))
            || declared.IsAssignableFrom(typeof(Array));
    }
}
