using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Widgets;

/// <summary>A texture holding many sprites, each a named rectangle of texels (origin top-left), listed in the order they were added.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Rect> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];

    public Atlas(string name, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Texture = texture;
    }

    /// <summary>An atlas of one sprite covering the whole texture, named like the atlas: a button or an icon on its own.</summary>
    public static Atlas Whole(string name, Texture texture)
    {
        var atlas = new Atlas(name, texture);
        atlas.AddSprite(name, new Rect(0f, 0f, texture.Width, texture.Height));
        return atlas;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Sprite names in the order they were first added.</summary>
    public IReadOnlyList<string> SpriteNames => _names;

    /// <summary>Adds a sprite, or moves an existing one to a new rectangle (keeping its place in the list).</summary>
    public void AddSprite(string name, Rect pixels)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.X < 0 || pixels.Y < 0 || pixels.XMax > Texture.Width || pixels.YMax > Texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(pixels), pixels, $"Sprite '{name}' must lie inside {Texture}.");
        }
        if (!_sprites.ContainsKey(name))
        {
            _names.Add(name);
        }
        _sprites[name] = pixels;
    }

    public bool TryGetSprite(string name, out Rect pixels) => _sprites.TryGetValue(name, out pixels);

    public override string ToString() => $"{Name} ({_names.Count} sprites)";
}
