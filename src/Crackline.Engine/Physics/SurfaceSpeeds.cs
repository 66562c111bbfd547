using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Crackline.Engine.Physics;

/// <summary>Makes colliders with a surface speed carry what touches them along their own x axis (a conveyor belt).</summary>
internal static class SurfaceSpeeds
{
    public static void Hook(World world) => world.ContactManager.PreSolve += PreSolve;

    private static void PreSolve(Contact contact, ref Manifold oldManifold)
    {
        var a = contact.FixtureA.Tag as Collider2D;
        var b = contact.FixtureB.Tag as Collider2D;
        float speedA = a?.SurfaceSpeed ?? 0f, speedB = b?.SurfaceSpeed ?? 0f;
        if (speedA == 0f && speedB == 0f) return;
        contact.GetWorldManifold(out var normal, out FixedArray2<Vector2> _);
        // the solver drives B's speed relative to A along (n.y, -n.x) toward the tangent speed
        var tangent = new Vector2(normal.Y, -normal.X);
        float tangentSpeed = 0f;
        if (speedA != 0f) tangentSpeed += speedA * Dot(Along(a!), tangent);
        if (speedB != 0f) tangentSpeed -= speedB * Dot(Along(b!), tangent);
        contact.TangentSpeed = tangentSpeed;
    }

    private static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    // the collider's own axis: static colliders share one ground body whose rotation says nothing
    private static Vector2 Along(Collider2D c)
    {
        float r = c.Transform.Rotation * Geometry.AetherMath.DegreesToRadians;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
