using System.Numerics;
using System.Reflection;
using Jitter2.Collision;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Keeps the library's table of potential pairs near the size its pairs need. The library never lets it shrink below
/// 16,384 slots and walks every slot each step, which cost a mission more than the rest of the step; a fight holds
/// tens of pairs. The table is resized by the library's own resize between steps, so lookups and pruning work as ever.
/// </summary>
internal static class PairTable
{
    /// <summary>The fewest slots kept: a few kilobytes, walked in well under a microsecond.</summary>
    internal const int MinimumSlots = 512;

    /// <summary>Slots kept per pair: the library grows the table once it is half full.</summary>
    internal const int SlotsPerPair = 4;

    /// <summary>Shrinks the table when it is at least this many times the size its pairs need, so it is not resized back and forth.</summary>
    private const int Slack = 4;

    private static readonly FieldInfo? Pairs = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    private static readonly MethodInfo? Resize = Pairs?.FieldType.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);

    /// <summary>Resizes <paramref name="tree"/>'s table when it has grown far past its pairs; false when this library holds no such table.</summary>
    public static bool Trim(DynamicTree tree)
    {
        if (Pairs is null || Resize is null)
        {
            return false;
        }
        (int slots, int count) = tree.HashSetInfo;
        int wanted = SizeFor(count);
        if (slots >= wanted * Slack)
        {
            Resize.Invoke(Pairs.GetValue(tree), [wanted]);
        }
        return true;
    }

    /// <summary>The slots kept for <paramref name="pairs"/> pairs: a power of two, as the table's hashing needs.</summary>
    internal static int SizeFor(int pairs) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinimumSlots, pairs * SlotsPerPair));
}
