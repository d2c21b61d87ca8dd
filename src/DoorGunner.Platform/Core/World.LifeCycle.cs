namespace DoorGunner.Platform.Core;

public sealed partial class World
{
    /// <summary>
    /// While suspended, activation hooks wait: scene builders and spawning set every designer value first,
    /// and the created and enabled hooks run in scene order when the outermost suspension ends.
    /// </summary>
    internal ActivationHold SuspendActivation()
    {
        if (_suspendDepth++ == 0)
        {
            _suspendedFrom = _objects.Count;
        }
        return new ActivationHold(this);
    }

    /// <summary>Ends one suspension; the outermost runs the waiting hooks.</summary>
    internal void ResumeActivation()
    {
        if (--_suspendDepth == 0)
        {
            // Objects and components the hooks make meanwhile are refreshed as they come, so those there now are enough.
            int end = _objects.Count;
            for (int i = _suspendedFrom; i < end && i < _objects.Count; i++)
            {
                RefreshComponents(_objects[i]);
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
        RefreshComponents(root);
        if (!root.ActiveInHierarchy)
        {
            _engine.Routines.StopAllOn(root);
        }
        // The hooks may move children about: walk a copy, as objects switch on and off all the time.
        using var children = new RentedCopy<Transform>(root.Transform.ChildSpan);
        foreach (Transform child in children.Items)
        {
            RefreshSubtree(child.GameObject);
        }
    }

    /// <summary>Refreshes each component an object has now; the hooks may add or remove components meanwhile.</summary>
    private void RefreshComponents(GameObject o)
    {
        using var components = new RentedCopy<Component>(o.Components);
        foreach (Component c in components.Items)
        {
            Refresh(c);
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
            // Starts queued by these starts wait in the other list for the next round; the lists take turns, as
            // spawned objects start every few frames.
            List<Component> batch = _pendingStarts;
            _pendingStarts = _startingNow ?? [];
            _startingNow = null;
            foreach (Component c in batch)
            {
                if (c.IsAlive && c.EnabledState && !c.Started)
                {
                    c.Started = true;
                    _engine.RunHook(c, static x => x.OnStarted());
                }
            }
            batch.Clear();
            _startingNow = batch;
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
}
