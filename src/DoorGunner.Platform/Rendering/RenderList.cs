using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Rendering;

/// <summary>
/// What a renderer draws this frame: the cameras, mesh renderers, particle emitters, line renderers and lights
/// that are switched on in the active hierarchy. Components enter when enabled and leave when disabled,
/// so a frame walks these lists without searching the scene or allocating; joining and leaving cost the same however
/// many are drawn.
/// </summary>
public sealed class RenderList : IEngineSystem
{
    private readonly OrderedSet<Camera> _cameras = new();
    private readonly OrderedSet<MeshRenderer> _meshes = new();
    private readonly OrderedSet<ParticleEmitter> _emitters = new();
    private readonly OrderedSet<LineRenderer> _lines = new();
    private readonly OrderedSet<DirectionalLight> _lights = new();

    /// <summary>Buffers of removed particle emitters, for the next ones.</summary>
    internal ParticleBuffers ParticleBuffers { get; } = new();

    /// <summary>Random numbers for visual effects, apart from the game's own sequence.</summary>
    internal GameRandom EffectsRandom { get; } = new(9173);

    public static RenderList Of(Engine engine) => engine.GetSystem(static _ => new RenderList());

    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshes.Items;

    public IReadOnlyList<ParticleEmitter> ParticleEmitters => _emitters.Items;

    public IReadOnlyList<LineRenderer> LineRenderers => _lines.Items;

    public IReadOnlyList<DirectionalLight> Lights => _lights.Items;

    /// <summary>The light of the scene: the first directional light switched on, if any.</summary>
    public DirectionalLight? Sun => _lights.Count > 0 ? _lights.Items[0] : null;

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(MeshRenderer r) => _meshes.Add(r);

    internal void Remove(MeshRenderer r) => _meshes.Remove(r);

    internal void Add(ParticleEmitter e) => _emitters.Add(e);

    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);

    internal void Add(LineRenderer l) => _lines.Add(l);

    internal void Remove(LineRenderer l) => _lines.Remove(l);

    internal void Add(DirectionalLight l) => _lights.Add(l);

    internal void Remove(DirectionalLight l) => _lights.Remove(l);

    public void SceneCleared() => ParticleBuffers.Clear();
}
