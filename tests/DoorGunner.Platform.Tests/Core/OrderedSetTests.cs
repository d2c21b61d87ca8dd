/*
 * Checks that OrderedSet lists its items in joining order while items leave, return or are added
 * twice.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Tests.Core;

public sealed class OrderedSetTests
{
    [Fact]
    public void Items_keep_their_joining_order_through_leavers_rejoiners_and_repeats()
    {
        var set = new OrderedSet<string>();
        string a = "a", b = "b", c = "c", d = "d", e = "e";
        // The second b is ignored and the first keeps its place.
        foreach (string s in new[] { a, b, c, d, b })
        {
            set.Add(s);
        }
        Assert.Equal([a, b, c, d], set.Items);

        Assert.True(set.Remove(b));
        // Removing an absent item returns false and changes nothing.
        Assert.False(set.Remove(b));
        set.Add(e);
        Assert.Equal([a, c, d, e], set.Items);

        // Leavers' holes close on the next read; one who comes back joins at the end.
        set.Remove(a);
        set.Remove(d);
        set.Add(a);
        Assert.Equal([c, e, a], set.Items);
        Assert.Equal(3, set.Count);
        Assert.True(set.Contains(a) && !set.Contains(d));
    }
}
