using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Core;

/// <summary>
/// The live objects of the running scene and their components: lookups, the life-cycle bookkeeping,
/// the per-hook call lists, pending starts and deferred removals. Owned by the <see cref="Engine"/>.
/// </summary>
public sealed partial class World
{
    private readonly Engine _engine;
    private readonly List<GameObject> _objects = [];
    private List<Component> _pendingStarts = [];
    private List<Component>? _startingNow = [];
    private List<EngineObject> _pendingRemovals = [];
    private List<EngineObject> _removing = [];
    private List<GameObject>? _spareSubtree = [];
    private List<Component>? _spareComponents = [];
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
}
