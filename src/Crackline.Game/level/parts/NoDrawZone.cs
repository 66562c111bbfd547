using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Game.Level.Parts;

/// <summary>A hatched area the stroke may not be drawn in. It is not solid: a finished line falls through.</summary>
public sealed class NoDrawZone : Component
{
    /// <summary>World units.</summary>
    public Vector2 size;

    public ZoneShape Shape
    {
        get
        {
            var p = Transform.Position;
            return new ZoneShape(new Vector2(p.X, p.Y), size, Transform.Rotation);
        }
    }
}
