/*
 * Checks the embedded font's size and TrueType header, and that writing to one returned array
 * leaves the next untouched.
 */
using DoorGunner.Content.Assets;

namespace DoorGunner.Content.Tests.Assets;

public class FontTests
{
    [Fact]
    public void Font_is_a_TrueType_file_carried_in_the_assembly()
    {
        byte[] font = Fonts.MainFontBytes();

        Assert.True(font.Length > 100_000);
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, font[..4]);
        font[0] = 9;
        Assert.Equal(0, Fonts.MainFontBytes()[0]);
    }
}
