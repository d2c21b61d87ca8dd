using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Levels;

/// <summary>A harbour's pieces laid out on the quays: piers, container stacks, warehouses, cranes and lamps.</summary>
public static class Harbour
{
    /// <summary>Piles reach this far below a pier's deck, down past any sea bed of these harbours.</summary>
    private const float PileDepth = 16f;

    /// <summary>A pier from <paramref name="start"/> (its deck height) out along <paramref name="reach"/> (its length too).</summary>
    public static ObjectBuilder Pier(SceneBuilder scene, Transform root, string name, Vector3 start, Vector2 reach, float width)
    {
        float length = reach.Length();
        float yaw = MathF.Atan2(reach.X, reach.Y) * 180f / MathF.PI;
        ObjectBuilder pier = SolidScenery.Place(scene, root, name, start, yaw, new Vector3(width, 1.6f, length),
            o => HarbourModels.Pier(o, length, width, PileDepth), lift: -1.6f);
        // The box collider stands on the root: move it out along the deck.
        pier.Object.GetComponent<BoxCollider>()!.Center = new Vector3(0f, -0.8f, length / 2f);
        return pier;
    }

    /// <summary>
    /// Containers stacked in rows beside <paramref name="at"/>, turned <paramref name="yaw"/>; tiers vary so the yard has
    /// alleys and steps where men can hide. Returns the top of each stack.
    /// </summary>
    public static List<Vector3> ContainerYard(SceneBuilder scene, Transform root, Vector3 at, float yaw, int rows, int columns, int seed)
    {
        var random = new GameRandom(seed);
        ObjectBuilder yard = scene.Object("Container Yard", root).At(at).Rotated(0f, yaw, 0f);
        var tops = new List<Vector3>();
        int n = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                if (random.Value < 0.15f)
                {
                    continue;
                }
                int tiers = random.Range(1, 4);
                var foot = new Vector3((col - (columns - 1) / 2f) * 3.4f + (col / 3) * 4f, 0f, (row - (rows - 1) / 2f) * 15f);
                for (int t = 0; t < tiers; t++)
                {
                    n++;
                    int paint = random.Range(0, 5);
                    SolidScenery.Place(scene, yard.Transform, $"Container {n}", foot + new Vector3(0f, t * 2.6f, 0f), 0f, new Vector3(2.4f, 2.6f, 12f),
                        o => HarbourModels.Container(o, paint));
                }
                tops.Add(yard.Transform.TransformPoint(foot + new Vector3(0f, tiers * 2.6f, 0f)));
            }
        }
        return tops;
    }

    /// <summary>A row of lamp posts from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Lamps(SceneBuilder scene, Transform root, string name, Vector3 from, Vector3 to, int count, float yaw)
    {
        ObjectBuilder row = scene.Object(name, root);
        for (int i = 0; i < count; i++)
        {
            Vector3 at = Vector3.Lerp(from, to, count == 1 ? 0f : i / (count - 1f));
            SolidScenery.Place(scene, row.Transform, $"Lamp {i + 1}", at, yaw, new Vector3(0.3f, 8f, 0.3f), o => HarbourModels.LampPost(o));
        }
    }
}
