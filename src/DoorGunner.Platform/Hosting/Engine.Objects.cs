using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Hosting;

public sealed partial class Engine
{
    public GameObject CreateObject(string name, Transform? parent = null) => World.Create(name, parent);

    /// <summary>An inactive prototype kept by the scene; its spawned copies start active.</summary>
    public GameObject CreateTemplate(string name, Transform? parent = null)
    {
        GameObject t = World.Create(name, parent);
        t.SetActive(false);
        t.IsTemplate = true;
        return t;
    }

    /// <summary>Copies an object's hierarchy (see <see cref="Cloner"/>); the copy is named original + "(Clone)".</summary>
    public GameObject Spawn(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (World.SuspendActivation())
        {
            GameObject copy = Cloner.Clone(this, original, null);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            if (parent is not null)
            {
                copy.Transform.SetParent(parent, true);
            }
            return copy;
        }
    }

    public GameObject Spawn(GameObject original) =>
        Spawn(original, original.Transform.Position, original.Transform.Rotation);

    /// <summary>Removes an object (with its hierarchy) or a component at the end of this frame, or after a delay in game time.</summary>
    public void Remove(EngineObject? target, float delay = 0f)
    {
        if (target is null || !target.IsAlive)
        {
            return;
        }
        if (delay > 0f)
        {
            Scheduler.ScheduleRemoval(target, delay);
        }
        else
        {
            World.QueueRemoval(target);
        }
    }
}
