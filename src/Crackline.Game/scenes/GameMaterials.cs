using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Scenes;

/// <summary>The shared physics materials every level and the line use (tuned by Adjustment).</summary>
public sealed record GameMaterials(PhysicsMaterial2D Character, PhysicsMaterial2D Target, PhysicsMaterial2D GreenObstacle,
    PhysicsMaterial2D YellowObstacle, PhysicsMaterial2D Line, Material Fragment)
{
    public static GameMaterials Create() => new(new("Character"), new("Target"), new("GreenObstacle"), new("YellowObstacle"), new("Line"),
        new Material("Fragments", Color.White));
}
