using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics.Geometry;

namespace Crackline.Engine.Physics;

/// <summary>World queries and settings of the 2D physics. Queries see triggers and return one hit per collider.</summary>
public static class Physics2D
{
    private static readonly PerRun<Vector2> GravityValue = new(new Vector2(0, -9.81f));

    /// <summary>World units per second squared; (0, −9.81) at the start of every app run.</summary>
    public static Vector2 Gravity
    {
        get => GravityValue.Value;
        set
        {
            if (!AetherMath.IsFinite(value)) throw new ArgumentException("gravity must be finite", nameof(Gravity));
            GravityValue.Value = value;
            if (PhysicsWorld.Current is { } world) world.World.Gravity = value.ToAether();
        }
    }

    /// <summary>Contacts the world holds now, touching or only near; for diagnostics and tests.</summary>
    public static int ContactCount => PhysicsWorld.Current?.World.ContactCount ?? 0;

    /// <summary>Time-of-impact computations the physics library has made in this process; for diagnostics and tests.</summary>
    public static int TimeOfImpactCalls => nkast.Aether.Physics2D.Collision.TimeOfImpact.TOICalls;

    /// <summary>
    /// The nearest hit along the ray within <paramref name="distance"/> world units, including a
    /// collider the origin lies in (at distance 0). A zero direction is a point query: the newest
    /// collider containing the origin.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers)
    {
        var hits = Cast(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Every collider hit along the ray, nearest first (a fresh array).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) =>
        Cast(origin, direction, distance, layerMask).ToArray();

    /// <summary>The collider containing the point (the newest when several do), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.AllLayers)
    {
        if (!AetherMath.IsFinite(point)) throw new ArgumentException("point must be finite", nameof(point));
        var world = PhysicsWorld.Require();
        world.Sync();
        return world.Queries.ColliderAt(point, layerMask, skipTriggers: false);
    }

    /// <summary>Stops (or restores) contacts between colliders on the two layers, existing contacts included.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        LayerMatrix.SetIgnored(layerA, layerB, ignore);
        PhysicsWorld.Current?.RefilterLayers(layerA, layerB);
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => LayerMatrix.IsIgnored(layerA, layerB);

    private static List<RaycastHit2D> Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!AetherMath.IsFinite(origin)) throw new ArgumentException("origin must be finite", nameof(origin));
        if (!AetherMath.IsFinite(direction)) throw new ArgumentException("direction must be finite", nameof(direction));
        if (float.IsNaN(distance) || distance < 0) throw new ArgumentException("distance must not be negative", nameof(distance));
        var world = PhysicsWorld.Require();
        world.Sync();
        return world.Queries.Cast(origin, direction, distance, layerMask);
    }
}
