/*
 * Checks height functions at single points: rolling ground made from a seed, and Flatten and
 * Coast, which each wrap it in a new function.
 */
using System.Numerics;
using DoorGunner.Content.Assets;

namespace DoorGunner.Content.Tests.Assets;

public class HillsTests
{
    private static readonly Func<float, float, float> Ground = Hills.Rolling(9, 100f, 200f);

    [Fact]
    public void Rolling_hills_stay_in_their_height_range_and_repeat_for_a_seed()
    {
        var heights = new List<float>();
        for (int i = 0; i < 400; i++)
        {
            heights.Add(Ground(i * 13.7f - 2000f, i * 7.3f - 1500f));
        }

        Assert.All(heights, h => Assert.InRange(h, 0f, 100f));
        Assert.True(heights.Max() - heights.Min() > 30f, "the ground is nearly flat");
        Assert.Equal(Ground(12.5f, -80f), Hills.Rolling(9, 100f, 200f)(12.5f, -80f));
        Assert.NotEqual(Ground(12.5f, -80f), Hills.Rolling(10, 100f, 200f)(12.5f, -80f));
    }

    [Fact]
    public void Flatten_levels_a_site_and_leaves_the_land_beyond_the_blend()
    {
        // Level 12 within 30 of the centre, then a blend 20 wide: X 125 is 25 away and flat, X 160
        // is 60 away, past 50, and untouched.
        Func<float, float, float> site = Ground.Flatten(new Vector2(100, 50), 30f, 12f, 20f);

        Assert.Equal(12f, site(100f, 50f), 4);
        Assert.Equal(12f, site(125f, 50f), 4);
        Assert.Equal(Ground(160f, 50f), site(160f, 50f), 4);
    }

    [Fact]
    public void Coast_sinks_the_land_beyond_the_shore_below_the_sea()
    {
        // The shore lies 200 along +X with a slope 50 wide: 150 is still plain land, 225 is on the
        // slope, and 300 is past 250, down at -15.
        Func<float, float, float> coast = Ground.Coast(new Vector2(1, 0), 200f, 50f, 0f, 15f);

        Assert.Equal(Ground(150f, 0f), coast(150f, 0f), 4);
        Assert.Equal(-15f, coast(300f, 40f), 4);
        Assert.True(coast(225f, 0f) < Ground(225f, 0f) || Ground(225f, 0f) <= -15f);
    }
}
