using System.Numerics;

namespace DoorGunner.Content.Assets;

/// <summary>Height functions for terrains: seeded value-noise hills and shaping helpers to compose them.</summary>
public static class Hills
{
    /// <summary>Smooth value noise in −1..1 with features about one unit apart, the same for the same seed.</summary>
    public static float Noise(int seed, float x, float z)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = x - ix, fz = z - iz;
        float sx = fx * fx * (3f - 2f * fx), sz = fz * fz * (3f - 2f * fz);
        float a = Lattice(seed, ix, iz), b = Lattice(seed, ix + 1, iz), c = Lattice(seed, ix, iz + 1), d = Lattice(seed, ix + 1, iz + 1);
        return a + (b - a) * sx + (c - a) * sz + (a - b - c + d) * sx * sz;
    }

    /// <summary>Rolling hills from 0 up to about <paramref name="height"/>, crests roughly <paramref name="featureSize"/> apart.</summary>
    public static Func<float, float, float> Rolling(int seed, float height, float featureSize, int octaves = 4) => (x, z) =>
    {
        float sum = 0f, amp = 1f, freq = 1f / featureSize, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += amp * Noise(seed + o * 101, x * freq, z * freq);
            norm += amp;
            amp *= 0.5f;
            freq *= 2.03f;
        }
        return (sum / norm * 0.5f + 0.5f) * height;
    };

    /// <summary>Levels the ground to <paramref name="level"/> within <paramref name="radius"/> of a point, blending out over <paramref name="blend"/>.</summary>
    public static Func<float, float, float> Flatten(this Func<float, float, float> h, Vector2 center, float radius, float level, float blend) => (x, z) =>
    {
        float d = Vector2.Distance(new Vector2(x, z), center);
        float t = Math.Clamp((d - radius) / MathF.Max(blend, 1e-3f), 0f, 1f);
        t = t * t * (3f - 2f * t);
        return level + (h(x, z) - level) * t;
    };

    /// <summary>Sinks the ground below <paramref name="seaLevel"/> beyond a shore line, for coasts: the sea lies where (x, z)·<paramref name="seaward"/> exceeds <paramref name="shore"/>.</summary>
    public static Func<float, float, float> Coast(this Func<float, float, float> h, Vector2 seaward, float shore, float slopeWidth, float seaLevel, float depth) => (x, z) =>
    {
        float s = Vector2.Dot(new Vector2(x, z), Vector2.Normalize(seaward)) - shore;
        float t = Math.Clamp(s / MathF.Max(slopeWidth, 1e-3f), 0f, 1f);
        t = t * t * (3f - 2f * t);
        return h(x, z) * (1f - t) + (seaLevel - depth) * t;
    };

    /// <summary>Raises the ground toward the edges so a scene is framed by mountains.</summary>
    public static Func<float, float, float> Rim(this Func<float, float, float> h, float innerRadius, float outerRadius, float height) => (x, z) =>
    {
        float d = MathF.Sqrt(x * x + z * z);
        float t = Math.Clamp((d - innerRadius) / MathF.Max(outerRadius - innerRadius, 1e-3f), 0f, 1f);
        return h(x, z) + height * t * t;
    };

    private static float Lattice(int seed, int x, int z)
    {
        uint h = MeshBuilder.Hash((uint)seed * 0x27D4EB2Fu + (uint)x, (uint)z * 0x165667B1u);
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
