using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Rendering;

/// <summary>
/// What a renderer draws this frame: the cameras, mesh renderers, particle emitters, line renderers and lights
/// that are switched on in the active hierarchy. Components enter when enabled and leave when disabled,
/// so a frame walks these lists without searching the scene or allocating.
/// </summary>
public sealed class RenderList : IEngineSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<DirectionalLight> _lights = [];

    /// <summary>Random numbers for visual effects, apart from the game's own sequence.</summary>
    internal GameRandom EffectsRandom { get; } = new(9173);

    public static RenderList Of(Engine engine) => engine.GetSystem(static _ => new RenderList());

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshes;

    public IReadOnlyList<ParticleEmitter> ParticleEmitters => _emitters;

    public IReadOnlyList<LineRenderer> LineRenderers => _lines;

    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>The light of the scene: the first directional light switched on, if any.</summary>
    public DirectionalLight? Sun => _lights.Count > 0 ? _lights[0] : null;

    internal void Add(Camera c) => AddOnce(_cameras, c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(MeshRenderer r) => AddOnce(_meshes, r);

    internal void Remove(MeshRenderer r) => _meshes.Remove(r);

    internal void Add(ParticleEmitter e) => AddOnce(_emitters, e);

    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);

    internal void Add(LineRenderer l) => AddOnce(_lines, l);

    internal void Remove(LineRenderer l) => _lines.Remove(l);

    internal void Add(DirectionalLight l) => AddOnce(_lights, l);

    internal void Remove(DirectionalLight l) => _lights.Remove(l);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
