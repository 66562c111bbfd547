using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Game.Data;

namespace Crackline.Game.Scenes;

/// <summary>
/// Two unseen walls just outside the board's sides, so a wheel or a line that rolls to the edge
/// stays in view instead of dropping out of the level.
/// </summary>
public static class BoardWalls
{
    public const float Thickness = 0.5f;
    /// <summary>Far above and below the board, so nothing passes round their ends.</summary>
    public const float Height = 40f;

    public static void Build(PhysicsMaterial2D material)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var wall = new GameObject(side < 0 ? "LeftWall" : "RightWall");
            wall.Transform.Position = new Vector3(side * (LevelLoader.BoardHalfWidth + Thickness / 2), 0, 0);
            wall.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
            var box = wall.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(Thickness, Height);
            box.SharedMaterial = material;
        }
    }
}
