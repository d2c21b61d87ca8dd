/*
 * Takes objects and components out of the world, either queued for FlushRemovals or at once
 * through RemoveNow. RemoveNow runs the closing hooks and marks its targets dead, but leaves them
 * in _objects and the hook lists and sets _hooksDirty; the next FlushRemovals sweeps them out in
 * one pass. Until then, code walking those lists can meet dead entries and has to check IsAlive.
 */
namespace DoorGunner.Platform.Core;

public sealed partial class World
{
    /// <summary>Queues a removal for the end of the frame; queuing costs the same however many wait.</summary>
    internal void QueueRemoval(EngineObject target)
    {
        if (target.IsAlive && !target.RemovalQueued)
        {
            target.RemovalQueued = true;
            _pendingRemovals.Add(target);
        }
    }

    /// <summary>Carries out every queued removal (and removals queued by removal hooks).</summary>
    internal void FlushRemovals()
    {
        while (_pendingRemovals.Count > 0)
        {
            // Removal hooks may queue more: those wait in the other list for the next round.
            (_removing, _pendingRemovals) = (_pendingRemovals, _removing);
            foreach (EngineObject target in _removing)
            {
                target.RemovalQueued = false;
                // A target that already died with its parent in this round is still listed here;
                // RemoveNow returns at once for it.
                RemoveNow(target);
            }
            _removing.Clear();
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
                // A removal hook that removes at once (a scene load) takes fresh lists; the usual case reuses these.
                List<GameObject> subtree = _spareSubtree ?? [];
                List<Component> retiring = _spareComponents ?? [];
                _spareSubtree = null;
                _spareComponents = null;
                CollectSubtree(obj, subtree);
                foreach (GameObject o in subtree)
                {
                    // Copied before retiring, since a hook may add or remove components on the
                    // object.
                    retiring.AddRange(o.Components);
                    foreach (Component c in retiring)
                    {
                        RetireComponent(c);
                    }
                    retiring.Clear();
                }
                // Objects are marked dead only after the components of the whole subtree are
                // retired, so a child's hooks still find its parent object alive.
                foreach (GameObject o in subtree)
                {
                    o.IsAlive = false;
                    o.Transform.MarkRemoved();
                }
                obj.Transform.Parent?.RemoveChildInternal(obj.Transform);
                subtree.Clear();
                _spareSubtree = subtree;
                _spareComponents = retiring;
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
        // OnDisabled is owed only to a component that is enabled now, OnRemoved only to one whose
        // Created flag is set; one that was never activated gets neither.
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
        foreach (Transform child in o.Transform.ChildSpan)
        {
            CollectSubtree(child.GameObject, into);
        }
    }

    /// <summary>Removes every root object not kept across loads, at once.</summary>
    internal void ClearForSceneLoad()
    {
        // Walks a copy, because removal hooks may create objects and so grow _objects during the
        // loop.
        foreach (GameObject o in _objects.ToArray())
        {
            // KeepAcrossLoads is read on the root alone; children stay or go with it.
            if (o.IsAlive && o.Transform.Parent is null && !o.KeepAcrossLoads)
            {
                RemoveNow(o);
            }
        }
        // Live targets, such as a queued child of a kept object, stay in the queue for the
        // FlushRemovals below.
        _pendingRemovals.RemoveAll(static t => !t.IsAlive);
        _pendingStarts.RemoveAll(static c => !c.IsAlive);
        FlushRemovals();
    }
}
