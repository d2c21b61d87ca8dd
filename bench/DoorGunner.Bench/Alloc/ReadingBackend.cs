/*
 * Walks the render lists, widget draws and display list once per frame and folds their sizes into
 * a running Checksum, so a headless frame still includes the cost of reading them.
 */
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Bench.Alloc;

/// <summary>Reads each frame what a renderer reads (cameras, meshes, live particles, lines, widget draws, the display list) and draws nothing.</summary>
internal sealed class ReadingBackend : IRenderBackend
{
    public long Checksum { get; private set; }

    public void Render(Engine engine)
    {
        long sum = Camera.Rendering(engine) is null ? 0 : 1;
        RenderList list = RenderList.Of(engine);
        for (int i = 0; i < list.MeshRenderers.Count; i++)
        {
            // A renderer without a mesh adds 0.
            sum += list.MeshRenderers[i].Mesh?.Vertices.Length ?? 0;
        }
        for (int i = 0; i < list.ParticleEmitters.Count; i++)
        {
            sum += list.ParticleEmitters[i].AliveParticles.Length;
        }
        for (int i = 0; i < list.LineRenderers.Count; i++)
        {
            sum += list.LineRenderers[i].PositionCount;
        }
        IReadOnlyList<WidgetDraw> draws = WidgetSystem.Of(engine).DrawList();
        sum += draws.Count;
        IReadOnlyList<DrawCommand> commands = engine.Gui.DisplayList;
        // Indexing avoids the enumerator that foreach over an interface-typed list can allocate,
        // which would count towards the measured bytes.
        for (int i = 0; i < commands.Count; i++)
        {
            // The cast drops the fraction, so a width of 12.7 adds 12.
            sum += (long)commands[i].Rect.Width;
        }
        Checksum += sum;
    }
}
