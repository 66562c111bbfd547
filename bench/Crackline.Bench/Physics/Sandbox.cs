/*
 * Builds the scene that the physics benchmark steps and clones: static walls first, then a grid of
 * alternating circles and boxes, then one heavy body shaped from a band outline.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;

namespace Crackline.Bench.Physics;

/// <summary>A walled box with about 50 bodies dropping into it and one long stroke body falling on them.</summary>
internal static class Sandbox
{
    public static void Build()
    {
        Wall(new Vector2(0, -0.5f), new Vector2(12, 1));
        Wall(new Vector2(-6, 5), new Vector2(1, 12));
        Wall(new Vector2(6, 5), new Vector2(1, 12));
        // The fixed seed gives the same circle radii in every round, which keeps rounds
        // comparable.
        var random = new Random(11);
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("body" + i);
            // Integer division makes five rows of ten: i = 23 lands at x = -1.5, y = 1 + 2 * 1.1 =
            // 3.2. Radii stay below 0.45, so circles one unit apart start clear of their
            // neighbours.
            go.Transform.Position = new Vector3(-4.5f + (i % 10), 1 + i / 10 * 1.1f, 0);
            go.AddComponent<Rigidbody2D>();
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.3f + (float)random.NextDouble() * 0.15f;
            else go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.5f);
        }
        var stroke = new GameObject("Drawing0") { Tag = "Line" };
        stroke.Transform.Position = new Vector3(0, 4, 0);
        stroke.AddComponent<Rigidbody2D>().Mass = 20;
        stroke.AddComponent<PolygonCollider2D>().SetPath(0, BandOutline.Make(1000, 0.12f));
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
