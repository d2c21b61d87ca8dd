namespace DoorGunner.Platform.Hosting;

/// <summary>Draws a finished frame: the 3D view of the scene, then the drawing pass's display list and widgets.</summary>
public interface IRenderBackend
{
    void Render(Engine engine);
}
