using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Core;

/// <summary>
/// An object in the scene: a name, one tag, one layer, an active flag, a transform, a place in the
/// hierarchy and a list of components. It is active in the hierarchy only when it and all its
/// ancestors are active. Create objects through <see cref="Engine.CreateObject"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    // Exactly the components there are, replaced whole on every change and never written in place: a copied bullet
    // carries one small array, and a walk that began before a change goes on over what was there.
    private Component[] _components = [];
    // A byte, so it shares a word with the flags: layers run only to 31.
    private byte _layer;

    internal GameObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>The physics layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? (byte)value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => IsAlive && ActiveSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>A template is an inactive prototype kept by the scene; its copies start active.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>Survives scene loads; only meaningful on a root object.</summary>
    public bool KeepAcrossLoads { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (!IsAlive || ActiveSelf == active)
        {
            return;
        }
        bool was = ActiveInHierarchy;
        ActiveSelf = active;
        OnHierarchyActivityMayHaveChanged(was);
    }

    internal void SetActiveSilently(bool active) => ActiveSelf = active;

    internal void OnHierarchyActivityMayHaveChanged(bool wasActive)
    {
        if (ActiveInHierarchy != wasActive)
        {
            Engine.World.RefreshSubtree(this);
        }
    }

    /// <summary>Adds a component; <paramref name="init"/> sets its designer values before its created hook runs.</summary>
    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        var c = new T();
        init?.Invoke(c);
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}.", nameof(type)));
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"'{Name}' has been removed.");
        }
        c.GameObject = this;
        _components = [.. _components, c];
        Engine.World.Register(c);
        Engine.World.Refresh(c);
    }

    /// <summary>
    /// Attaches a copy's components, in their order, as one array: the cloner holds activation meanwhile, so nothing
    /// sees them arrive one by one.
    /// </summary>
    internal void AttachCopies(Component[] copies)
    {
        if (!IsAlive || _components.Length > 0)
        {
            throw new InvalidOperationException($"'{Name}' cannot take a copy's components.");
        }
        foreach (Component c in copies)
        {
            c.GameObject = this;
        }
        _components = copies;
        foreach (Component c in copies)
        {
            Engine.World.Register(c);
            Engine.World.Refresh(c);
        }
    }

    internal void DetachComponent(Component c)
    {
        int index = Array.IndexOf(_components, c);
        if (index >= 0)
        {
            _components = [.. _components.AsSpan(0, index), .. _components.AsSpan(index + 1)];
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (Component c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                list.Add(t);
            }
        }
        return [.. list];
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (Transform child in Transform.ChildSpan)
        {
            T? found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>Adds this object's components of type <typeparamref name="T"/> and its descendants' to <paramref name="into"/>, in scene order.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (Component c in _components)
        {
            if (c is T match && c.IsAlive)
            {
                into.Add(match);
            }
        }
        foreach (Transform child in Transform.ChildSpan)
        {
            child.GameObject.GetComponentsInChildren(into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Calls the named method on every component of this object that has it; unknown names do nothing.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (!IsAlive)
        {
            return;
        }
        // The array is a snapshot already: a receiver that adds or removes components replaces it.
        foreach (Component c in _components)
        {
            if (c.IsAlive)
            {
                Messages.TryInvoke(c, method, argument);
            }
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;
}
