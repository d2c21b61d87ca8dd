using System.Numerics;
using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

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

    /// <summary>
    /// Whether two shapes may ever touch: not on the same body (as the library has it), and not both on scenery. The
    /// library never tests a pair where neither body moves on its own, yet it would keep every such pair in the table
    /// (a terrain and the buildings on it: thousands while they settle) and walk it each step. Scenery stays scenery:
    /// a collider that joins a body is made again on that body.
    /// </summary>
    public static bool MayMeet(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb)
        {
            return true;
        }
        JBody one = sa.RigidBody, two = sb.RigidBody;
        return one != two && (one.MotionType != MotionType.Static || two.MotionType != MotionType.Static);
    }

    /// <summary>The slots kept for <paramref name="pairs"/> pairs: a power of two, as the table's hashing needs.</summary>
    internal static int SizeFor(int pairs) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinimumSlots, pairs * SlotsPerPair));
}
