using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Physics.Geometry;

/// <summary>Matrices from an object's local space to the world or to an ancestor body's frame, matching <see cref="Transform.TransformPoint"/>.</summary>
internal static class TransformMatrices
{
    public static Matrix3x2 Local(Transform t)
    {
        var s = t.LocalScale;
        var p = t.LocalPosition;
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(t.LocalRotation * AetherMath.DegreesToRadians) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    public static Matrix3x2 ToWorld(Transform t)
    {
        var m = Local(t);
        for (var p = t.Parent; p is not null; p = p.Parent) m *= Local(p);
        return m;
    }

    /// <summary>From <paramref name="t"/>'s space to the unscaled frame of the body on <paramref name="body"/> (an ancestor or itself).</summary>
    public static Matrix3x2 ToBody(Transform t, Transform body)
    {
        var m = Matrix3x2.Identity;
        for (var p = t; p is not null && p != body; p = p.Parent) m *= Local(p);
        var s = body.LossyScale;
        return m * Matrix3x2.CreateScale(s.X, s.Y);
    }

    /// <summary>How much the matrix stretches lengths at most (scales a circle's radius).</summary>
    public static float MaxStretch(Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>Changes whenever a transform between <paramref name="t"/> and <paramref name="stop"/> (excluded) is written.</summary>
    public static int VersionsBelow(Transform t, Transform? stop)
    {
        int v = 17;
        for (var p = t; p is not null && p != stop; p = p.Parent) v = unchecked(v * 31 + p.Version);
        return v;
    }

    public static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
