using GameTexture = DoorGunner.Platform.Rendering.Texture;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>GPU copies of game textures keyed by id, re-sent when a texture's version changes; idle ones are unloaded.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];

    public int Count => _entries.Count;

    public Texture2D Get(GameTexture texture, int frame)
    {
        if (_entries.TryGetValue(texture.Id, out Entry? e))
        {
            if (e.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Raylib.UpdateTexture(e.Gpu, pixels);
                }
                e.Version = texture.Version;
            }
            e.LastUsedFrame = frame;
            return e.Gpu;
        }
        e = new Entry { Gpu = Upload(texture), Version = texture.Version, LastUsedFrame = frame };
        _entries.Add(texture.Id, e);
        return e.Gpu;
    }

    public void Sweep(int frame, int idleFrames)
    {
        foreach ((int id, Entry e) in _entries)
        {
            if (frame - e.LastUsedFrame > idleFrames)
            {
                _stale.Add(id);
            }
        }
        foreach (int id in _stale)
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _stale.Clear();
    }

    private static Texture2D Upload(GameTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values)
        {
            Raylib.UnloadTexture(e.Gpu);
        }
        _entries.Clear();
    }
}
