namespace DoorGunner.Platform.Core;

public sealed partial class World
{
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
