/*
 * Supplies the texture-specific steps of the generic GPU cache: the key, the version, and how
 * pixels are uploaded, refreshed and unloaded. Upload and Refresh pin the managed pixel array only
 * while raylib copies from it.
 */
using GameTexture = DoorGunner.Platform.Rendering.Texture;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>GPU copies of game textures keyed by id, re-sent when a texture's version changes; idle ones are unloaded.</summary>
internal sealed unsafe class TextureCache : GpuCache<int, GameTexture, Texture2D>
{
    protected override int KeyOf(GameTexture source) => source.Id;

    protected override int VersionOf(GameTexture source) => source.Version;

    protected override Texture2D Refresh(Texture2D gpu, GameTexture source)
    {
        // Overwrites the pixels of the existing GPU texture, which keeps the size, filter and wrap
        // given to it in Upload.
        fixed (byte* pixels = source.Pixels)
        {
            Raylib.UpdateTexture(gpu, pixels);
        }
        return gpu;
    }

    protected override void Unload(Texture2D gpu) => Raylib.UnloadTexture(gpu);

    protected override Texture2D Upload(GameTexture source)
    {
        Texture2D gpu;
        fixed (byte* pixels = source.Pixels)
        {
            // Borrows the pinned managed array, so this image must not be passed to raylib's
            // UnloadImage, which would free it.
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, source.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }
}
