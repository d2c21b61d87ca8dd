using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Routes;

/// <summary>
/// Moves every route follower once per frame, before the components' frame steps, whether or not the
/// follower is switched on: a follower's switch only decides whether a speed change is applied at once.
/// Followers whose object is inactive stand still until it is active again.
/// </summary>
public sealed class RouteSystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<RouteFollower> _followers = [];

    private readonly Action<Core.Component> _advance;
    // The followers of this frame, copied out so one made or removed on the way neither moves nor is skipped.
    private RouteFollower[] _moving = new RouteFollower[8];
    private float _dt;

    private RouteSystem(Engine engine)
    {
        _engine = engine;
        _advance = c => ((RouteFollower)c).Advance(_dt);
    }

    public static RouteSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetSystem(static e => new RouteSystem(e));
    }

    /// <summary>The followers being driven, in the order they were created.</summary>
    public IReadOnlyList<RouteFollower> Followers => _followers;

    internal void Add(RouteFollower follower)
    {
        if (!_followers.Contains(follower))
        {
            _followers.Add(follower);
        }
    }

    internal void Drop(RouteFollower follower) => _followers.Remove(follower);

    void IEngineSystem.FrameStep()
    {
        _dt = _engine.Clock.FrameTime;
        if (_dt <= 0f)
        {
            return;
        }
        int count = _followers.Count;
        if (_moving.Length < count)
        {
            _moving = new RouteFollower[Math.Max(count, _moving.Length * 2)];
        }
        _followers.CopyTo(_moving);
        for (int i = 0; i < count; i++)
        {
            RouteFollower f = _moving[i];
            _moving[i] = null!;
            if (f.IsAlive && f.GameObject.ActiveInHierarchy)
            {
                _engine.RunHook(f, _advance);
            }
        }
    }

    void IEngineSystem.SceneCleared() => _followers.RemoveAll(static f => !f.IsAlive);
}
