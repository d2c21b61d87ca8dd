namespace DoorGunner.Desktop;

/// <summary>What the last frame cost the GPU side: mesh draw calls, triangles, meshes culled, particles and GPU copies held.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int Culled, int Particles, int MeshesOnGpu, int TexturesOnGpu);
