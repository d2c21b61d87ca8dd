namespace DoorGunner.Platform.Rendering;

/// <summary>
/// An RGBA8 image kept on the CPU; the renderer uploads it once and keeps the GPU copy keyed by <see cref="Id"/>.
/// Rows run top to bottom.
/// </summary>
public sealed class Texture
{
    private static int _nextId;

    private readonly Lazy<byte[]> _pixels;

    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        _pixels = new Lazy<byte[]>(Checked(rgba ?? new byte[width * height * 4]));
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>
    /// A texture of a known size whose pixels <paramref name="paint"/> makes the first time anything reads them (a
    /// renderer uploading it, a test): a run that never draws it, such as a headless one, never paints it.
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(paint);
        Name = name;
        Width = width;
        Height = height;
        _pixels = new Lazy<byte[]>(() => Checked(paint()), LazyThreadSafetyMode.ExecutionAndPublication);
        Id = Interlocked.Increment(ref _nextId);
    }

    private byte[] Checked(byte[] rgba) => rgba.Length == Width * Height * 4
        ? rgba
        : throw new ArgumentException($"Texture '{Name}' needs {Width * Height * 4} bytes, got {rgba.Length}.", nameof(rgba));

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row-major from the top row; painted now if the texture was made to be painted on first use.</summary>
    public byte[] Pixels => _pixels.Value;

    /// <summary>Sample with bilinear filtering (true) or nearest (false).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeats for texture coordinates outside 0..1 (tiled ground); otherwise edges are clamped (HUD images).</summary>
    public bool Repeat { get; set; }

    /// <summary>Bump after editing <see cref="Pixels"/> so the renderer uploads again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
