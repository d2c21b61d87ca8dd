namespace DoorGunner.Platform.Os;

/// <summary>A class of the operating system reached through the <see cref="OsBridge"/>: its static fields and new objects of it.</summary>
public sealed class OsClass
{
    private readonly OsBridge _bridge;
    private readonly IReadOnlyDictionary<string, object?> _statics;

    internal OsClass(OsBridge bridge, string name, IReadOnlyDictionary<string, object?> statics)
    {
        _bridge = bridge;
        Name = name;
        _statics = statics;
    }

    public string Name { get; }

    /// <summary>A new object of this class, made with no arguments.</summary>
    public OsObject New() => _bridge.Create(this);

    /// <summary>The value of a static field; an unknown field throws.</summary>
    public object? GetStatic(string field) =>
        _statics.TryGetValue(field, out object? value) ? value : throw new ArgumentException($"{Name} has no static field '{field}'.", nameof(field));

    public T GetStatic<T>(string field) => (T)GetStatic(field)!;

    public override string ToString() => Name;
}
