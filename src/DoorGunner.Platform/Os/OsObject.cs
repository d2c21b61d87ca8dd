namespace DoorGunner.Platform.Os;

/// <summary>An object of an operating-system class; its methods are called by name through the <see cref="OsBridge"/>.</summary>
public sealed class OsObject
{
    private readonly OsBridge _bridge;
    private readonly Dictionary<string, object?> _values = new(StringComparer.Ordinal);

    internal OsObject(OsBridge bridge, OsClass osClass)
    {
        _bridge = bridge;
        Class = osClass;
    }

    public OsClass Class { get; }

    /// <summary>Calls a method by name; an unknown method throws.</summary>
    public object? Call(string method, params object?[] args) => _bridge.Invoke(this, method, args);

    /// <summary>State the object's methods have set (an intent's action, type and extras).</summary>
    public object? Get(string key) => _values.TryGetValue(key, out object? v) ? v : null;

    internal void Set(string key, object? value) => _values[key] = value;

    public override string ToString() => Class.Name;
}
