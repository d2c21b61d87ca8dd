using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Core;

/// <summary>
/// The live objects of the running scene and their components: lookups, the life-cycle bookkeeping,
/// the per-hook call lists, pending starts and deferred removals. Owned by the <see cref="Engine"/>.
/// </summary>
public sealed class World
{
    private readonly Engine _engine;
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<EngineObject> _pendingRemovals = [];
    private readonly Dictionary<Hook, List<Component>> _hookLists = new()
    {
        [Hook.PhysicsStep] = [],
        [Hook.Frame] = [],
        [Hook.AfterFrame] = [],
        [Hook.DrawPass] = [],
    };
    private Component[] _iterationBuffer = new Component[64];
    private int _suspendDepth;
    private int _suspendedFrom;
    private bool _hooksDirty;

    internal World(Engine engine) => _engine = engine;

    /// <summary>Every live object, in creation order (templates and inactive objects included).</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    internal GameObject Create(string name, Transform? parent)
    {
        var obj = new GameObject(_engine, name);
        _objects.Add(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }
        return obj;
    }

    // ---- lookups ----

    public GameObject? Find(string name)
    {
        foreach (GameObject o in _objects)
        {
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (GameObject o in _objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }
        return null;
    }

    public GameObject[] FindAllWithTag(string tag) => _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToArray();

    /// <summary>Every active, switched-on component of type T, in scene order.</summary>
    public T[] FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (GameObject o in _objects)
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            foreach (Component c in o.Components)
            {
                if (c is T t && c.IsActiveAndEnabled)
                {
                    list.Add(t);
                }
            }
        }
        return [.. list];
    }

    // ---- life cycle ----

    /// <summary>
    /// While suspended, activation hooks wait: scene builders and spawning set every designer value first,
    /// and the created and enabled hooks run in scene order when the outermost suspension ends.
    /// </summary>
    internal IDisposable SuspendActivation()
    {
        if (_suspendDepth++ == 0)
        {
            _suspendedFrom = _objects.Count;
        }
        return new Resume(this);
    }

    private sealed class Resume(World world) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done)
            {
                return;
            }
            _done = true;
            if (--world._suspendDepth == 0)
            {
                GameObject[] created = world._objects.Skip(world._suspendedFrom).ToArray();
                foreach (GameObject o in created)
                {
                    foreach (Component c in o.Components.ToArray())
                    {
                        world.Refresh(c);
                    }
                }
            }
        }
    }

    internal void Register(Component c)
    {
        Hook hooks = HookTable.For(c.GetType());
        foreach ((Hook hook, List<Component> list) in _hookLists)
        {
            if ((hooks & hook) != 0)
            {
                list.Add(c);
            }
        }
    }

    internal void RefreshSubtree(GameObject root)
    {
        if (_suspendDepth > 0)
        {
            return;
        }
        foreach (Component c in root.Components.ToArray())
        {
            Refresh(c);
        }
        if (!root.ActiveInHierarchy)
        {
            _engine.Routines.StopAllOn(root);
        }
        foreach (Transform child in root.Transform.Children.ToArray())
        {
            RefreshSubtree(child.GameObject);
        }
    }

    /// <summary>Brings a component's created/enabled state in line with its switch and its object's activity.</summary>
    internal void Refresh(Component c)
    {
        if (_suspendDepth > 0 || !c.IsAlive)
        {
            return;
        }
        bool active = c.GameObject.ActiveInHierarchy;
        if (active && !c.Created)
        {
            c.Created = true;
            _engine.RunHook(c, static x => x.OnCreated());
            active = c.IsAlive && c.GameObject.ActiveInHierarchy;
        }
        bool want = active && c.Enabled && c.Created;
        if (want && !c.EnabledState)
        {
            c.EnabledState = true;
            _engine.RunHook(c, static x => x.OnEnabled());
            if (!c.Started)
            {
                _pendingStarts.Add(c);
            }
        }
        else if (!want && c.EnabledState)
        {
            c.EnabledState = false;
            _engine.RunHook(c, static x => x.OnDisabled());
        }
    }

    /// <summary>Starts every component waiting for its start, including those activated by other starts.</summary>
    internal void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            Component[] batch = [.. _pendingStarts];
            _pendingStarts.Clear();
            foreach (Component c in batch)
            {
                if (c.IsAlive && c.EnabledState && !c.Started)
                {
                    c.Started = true;
                    _engine.RunHook(c, static x => x.OnStarted());
                }
            }
        }
    }

    /// <summary>Calls one step hook on every started, switched-on component that declares it.</summary>
    internal void RunHooks(Hook hook, Action<Component> call)
    {
        List<Component> list = _hookLists[hook];
        int count = list.Count;
        if (_iterationBuffer.Length < count)
        {
            _iterationBuffer = new Component[Math.Max(count, _iterationBuffer.Length * 2)];
        }
        list.CopyTo(0, _iterationBuffer, 0, count);
        for (int i = 0; i < count; i++)
        {
            Component c = _iterationBuffer[i];
            _iterationBuffer[i] = null!;
            if (c.IsAlive && c.EnabledState && c.Started)
            {
                _engine.RunHook(c, call);
            }
        }
    }

    // ---- removal ----

    internal void QueueRemoval(EngineObject target)
    {
        if (target.IsAlive && !_pendingRemovals.Contains(target))
        {
            _pendingRemovals.Add(target);
        }
    }

    /// <summary>Carries out every queued removal (and removals queued by removal hooks).</summary>
    internal void FlushRemovals()
    {
        while (_pendingRemovals.Count > 0)
        {
            EngineObject[] batch = [.. _pendingRemovals];
            _pendingRemovals.Clear();
            foreach (EngineObject target in batch)
            {
                RemoveNow(target);
            }
        }
        if (_hooksDirty)
        {
            _hooksDirty = false;
            foreach (List<Component> list in _hookLists.Values)
            {
                list.RemoveAll(static c => !c.IsAlive);
            }
            _objects.RemoveAll(static o => !o.IsAlive);
        }
    }

    internal void RemoveNow(EngineObject target)
    {
        if (!target.IsAlive)
        {
            return;
        }
        switch (target)
        {
            case GameObject obj:
                var subtree = new List<GameObject>();
                CollectSubtree(obj, subtree);
                foreach (GameObject o in subtree)
                {
                    foreach (Component c in o.Components.ToArray())
                    {
                        RetireComponent(c);
                    }
                }
                foreach (GameObject o in subtree)
                {
                    o.IsAlive = false;
                }
                obj.Transform.Parent?.RemoveChildInternal(obj.Transform);
                break;
            case Component comp:
                RetireComponent(comp);
                comp.GameObject.DetachComponent(comp);
                break;
        }
        _hooksDirty = true;
    }

    private void RetireComponent(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }
        if (c.EnabledState)
        {
            c.EnabledState = false;
            _engine.RunHook(c, static x => x.OnDisabled());
        }
        if (c.Created)
        {
            _engine.RunHook(c, static x => x.OnRemoved());
        }
        c.IsAlive = false;
        _engine.Scheduler.Cancel(c, null);
        _engine.Routines.StopAll(c);
    }

    private static void CollectSubtree(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        foreach (Transform child in o.Transform.Children)
        {
            CollectSubtree(child.GameObject, into);
        }
    }

    /// <summary>Removes every root object not kept across loads, at once.</summary>
    internal void ClearForSceneLoad()
    {
        foreach (GameObject o in _objects.ToArray())
        {
            if (o.IsAlive && o.Transform.Parent is null && !o.KeepAcrossLoads)
            {
                RemoveNow(o);
            }
        }
        _pendingRemovals.RemoveAll(static t => !t.IsAlive);
        _pendingStarts.RemoveAll(static c => !c.IsAlive);
        FlushRemovals();
    }
}
