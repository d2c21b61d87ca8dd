/*
 * Checks textures whose pixels come from a callback: the callback waits until Pixels is read, runs
 * once even when several threads read together, and has its result checked for size at that
 * moment.
 */
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_texture_painted_on_first_use_paints_once_when_its_pixels_are_first_read()
    {
        int paints = 0;
        var texture = new Texture("Later", 2, 1, () =>
        {
            // The callback could be entered by several threads at once, and a plain increment
            // might lose a count and hide a second painting.
            Interlocked.Increment(ref paints);
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.Equal((2, 1, 0), (texture.Width, texture.Height, paints));

        byte[][] read = new byte[8][];
        Parallel.For(0, read.Length, i => read[i] = texture.Pixels);

        Assert.Equal(1, paints);
        Assert.All(read, r => Assert.Same(read[0], r));
        // A pixel takes four bytes, so pixel (1, 0) starts at index 4.
        Assert.Equal((5, 6, 7, 8), ((int, int, int, int))texture.GetPixel(1, 0));
    }

    [Fact]
    public void A_painting_of_the_wrong_size_is_refused_when_read()
    {
        // Building the texture succeeds although 2 * 2 * 4 = 16 bytes are needed, because the
        // callback hasn't run yet.
        var texture = new Texture("Short", 2, 2, () => new byte[3]);
        Assert.Throws<ArgumentException>(() => texture.Pixels);
    }
}
