using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using DoorGunner.Game.Tests.Support;

namespace DoorGunner.Game.Tests;

/// <summary>
/// Every class-wide field of the game goes back to its value at application start on <see cref="ClassWideState.Reset"/>:
/// each is compared with a fresh copy of the game loaded on its own (where no game code has run), then written
/// over and reset again. A field added without its line in the reset fails here, by name.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class ClassWideStateTests
{
    private static readonly Assembly Game = typeof(ClassWideState).Assembly;

    [Fact]
    public void Reset_puts_every_class_wide_field_back_to_its_value_at_start()
    {
        var fresh = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            Assembly start = fresh.LoadFromAssemblyPath(Game.Location);
            var faults = new List<string>();
            foreach (FieldInfo field in ClassWideFields(Game))
            {
                object? atStart = start.GetType(field.DeclaringType!.FullName!, throwOnError: true)!
                    .GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(null);
                ClassWideState.Reset();
                if (!Same(field.GetValue(null), atStart))
                {
                    faults.Add($"{Name(field)} is {Show(field.GetValue(null))} after a reset, {Show(atStart)} at start");
                    continue;
                }
                if (!Dirty(field))
                {
                    faults.Add($"{Name(field)}: the test cannot write a value into a {field.FieldType.Name}");
                    continue;
                }
                ClassWideState.Reset();
                if (!Same(field.GetValue(null), atStart))
                {
                    faults.Add($"{Name(field)} keeps {Show(field.GetValue(null))} through a reset (start: {Show(atStart)}): add it to ClassWideState.Reset");
                }
            }
            Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        }
        finally
        {
            ClassWideState.Reset();
            fresh.Unload();
        }
    }

    [Fact]
    public void The_game_has_class_wide_fields_to_check()
    {
        // A filter that lost them all would pass the test above without looking at anything.
        Assert.Contains(ClassWideFields(Game), f => f.DeclaringType == typeof(PlayerHelthScript) && f.Name == nameof(PlayerHelthScript.health));
    }

    /// <summary>Static fields the game can change: every one not constant, and the read-only ones that hold a list.</summary>
    private static IEnumerable<FieldInfo> ClassWideFields(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && (!field.IsInitOnly || IsGrowingList(field.FieldType))
        select field;

    private static bool IsGrowingList(Type type) => !type.IsArray && typeof(IList).IsAssignableFrom(type);

    /// <summary>Writes a value unlike the present one; false when it cannot.</summary>
    private static bool Dirty(FieldInfo field)
    {
        Type type = field.FieldType;
        object? now = field.GetValue(null);
        if (field.IsInitOnly)
        {
            if (now is not IList list || list.IsFixedSize || list.IsReadOnly)
            {
                return false;
            }
            Type item = type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);
            list.Add(item.IsValueType ? Activator.CreateInstance(item) : null);
            return true;
        }
        object? other = now switch
        {
            bool b => !b,
            int i => i + 1,
            long l => l + 1,
            float f => f + 1f,
            double d => d + 1d,
            string s => s + "'",
            null when type == typeof(string) => "'",
            Enum e => Enum.ToObject(type, Convert.ToInt64(e, CultureInfo.InvariantCulture) + 1),
            null when type.IsClass && !type.IsAbstract => RuntimeHelpers.GetUninitializedObject(type),
            not null when !type.IsValueType => null,
            _ => now,
        };
        if (Same(other, now))
        {
            return false;
        }
        field.SetValue(null, other);
        return true;
    }

    /// <summary>Equal values; across the two copies of the game, references compare by presence and lists by length.</summary>
    private static bool Same(object? a, object? b) => (a, b) switch
    {
        (null, null) => true,
        (null, _) or (_, null) => false,
        (ICollection x, ICollection y) => x.Count == y.Count,
        _ when a.GetType().IsValueType || a is string => a.GetType() == b.GetType() ? a.Equals(b) : Show(a) == Show(b),
        _ => a.GetType().FullName == b.GetType().FullName,
    };

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    private static string Show(object? value) => value switch
    {
        null => "null",
        ICollection c => $"{c.Count} entries",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? value.GetType().Name,
    };
}
