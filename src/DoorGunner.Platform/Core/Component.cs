using System.Collections;
using System.Numerics;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Timing;

namespace DoorGunner.Platform.Core;

/// <summary>
/// Behaviour attached to an object. The engine calls only the hooks a type overrides, in this life order:
/// <list type="number">
/// <item><see cref="OnCreated"/> — once, the first time its object is active in the hierarchy (even when switched off).</item>
/// <item><see cref="OnEnabled"/> — each time it becomes switched on while its object is active in the hierarchy.</item>
/// <item><see cref="OnStarted"/> — once, before its first physics or frame step.</item>
/// <item><see cref="OnPhysicsStep"/> (every fixed step), <see cref="OnFrame"/>, <see cref="OnAfterFrame"/> and
/// <see cref="OnDrawPass"/> — only while switched on and active.</item>
/// <item><see cref="OnDisabled"/> — when switched off, when its object leaves the active hierarchy, and before removal.</item>
/// <item><see cref="OnRemoved"/> — once, when the component or its object is removed (only if it was created).</item>
/// </list>
/// A switched-off component gets no step calls, but its pending delayed calls still run. Waiting routines stop
/// when its object becomes inactive or is removed.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to; set when attached.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    internal bool Created { get; set; }

    internal bool EnabledState { get; set; }

    internal bool Started { get; set; }

    // The head of this component's chain of pending calls, kept by the scheduler (its routines are the runner's to keep).
    internal Scheduler.Entry? PendingCalls { get; set; }

    /// <summary>
    /// A copy of this component with every field value of its own type (for the cloner, which then remaps what points
    /// into the copied hierarchy), its engine-side state fresh, as a new component has it.
    /// </summary>
    internal Component CopyForClone()
    {
        var copy = (Component)MemberwiseClone();
        copy.IsAlive = true;
        copy.RemovalQueued = false;
        copy.GameObject = null!;
        copy.Created = copy.EnabledState = copy.Started = false;
        copy.PendingCalls = null;
        return copy;
    }

    /// <summary>The component's on/off switch.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (GameObject is not null && IsAlive)
            {
                Engine.World.Refresh(this);
            }
        }
    }

    /// <summary>Switched on, created and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && EnabledState;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    // ---- hooks ----

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStarted() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnAfterFrame() { }

    protected internal virtual void OnDrawPass() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnRemoved() { }

    /// <summary>
    /// Runs on a fresh copy made by spawning, after its fields were copied and remapped and before its
    /// created hook: a component with private state that must not be shared resets or copies it here.
    /// </summary>
    protected internal virtual void OnCloned(Component original) { }

    // ---- conveniences onto the engine ----

    protected GameClock Time => Engine.Clock;

    protected InputState Input => Engine.Input;

    protected DrawingPass Gui => Engine.Gui;

    protected GameRandom Random => Engine.Random;

    protected GameLog Log => Engine.Log;

    protected IKeyValueStore Store => Engine.Store;

    protected SceneManager Scenes => Engine.Scenes;

    protected HostSettings Host => Engine.Host;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public void SendMessage(string method, object? argument = null) => GameObject.SendMessage(method, argument);

    /// <summary>The first active object with this name, in scene order.</summary>
    protected GameObject? Find(string name) => Engine.World.Find(name);

    /// <summary>The first active object with this tag, in scene order.</summary>
    protected GameObject? FindWithTag(string tag) => Engine.World.FindWithTag(tag);

    protected GameObject[] FindAllWithTag(string tag) => Engine.World.FindAllWithTag(tag);

    protected GameObject Spawn(GameObject original, Vector3 position, Quaternion rotation) => Engine.Spawn(original, position, rotation);

    protected GameObject Spawn(GameObject original) => Engine.Spawn(original);

    /// <summary>Removes an object or component at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    protected void Remove(EngineObject? target, float delay = 0f) => Engine.Remove(target, delay);

    /// <summary>Calls this component's method by name after <paramref name="delay"/> game seconds.</summary>
    public void CallLater(string method, float delay) => Engine.Scheduler.Schedule(this, method, delay, -1f);

    /// <summary>Calls this component's method by name after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string method, float delay, float interval) => Engine.Scheduler.Schedule(this, method, delay, interval);

    /// <summary>Cancels this component's pending calls of one method, or all of them when no name is given.</summary>
    public void CancelCalls(string? method = null) => Engine.Scheduler.Cancel(this, method);

    public bool IsCalling(string? method = null) => Engine.Scheduler.IsPending(this, method);

    /// <summary>Runs an iterator routine: it runs at once to its first wait, then resumes as its waits end.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public override string ToString() => $"{(GameObject is null ? "?" : GameObject.Name)} ({GetType().Name})";
}
