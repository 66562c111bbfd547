using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Scenes;

/// <summary>A wheel that reads as one: a dark tyre, a light rim, spokes and a hub, turning with its body.</summary>
public static class WheelLooks
{
    private static readonly Color Tyre = Color.FromHex("#3E2C23");
    private static readonly Color Rim = Color.FromHex("#FFB300");
    private static readonly Color Spoke = Color.FromHex("#8D6E63");
    private const int Spokes = 6;

    /// <param name="tyre">The wheel's own renderer: its tint is what a tap makes opaque.</param>
    public static void Dress(Transform wheel, SpriteRenderer tyre, float radius)
    {
        tyre.Sprite = new Sprite("wheel-tyre", SpriteShape.Circle, new Vector2(radius * 2), Tyre);
        // Held in place it is a little see-through; a tap makes it solid.
        tyre.Color = new Color(1, 1, 1, 0.8f);
        tyre.SortingOrder = 2;
        SceneChildren.Drawn(wheel, "Rim", new Sprite("wheel-rim", SpriteShape.Circle, new Vector2(radius * 1.55f), Color.FromHex("#FFF3D6"), Rim, radius * 0.12f), Vector2.Zero, 3);
        var spoke = Sprite.Box("wheel-spoke", new Vector2(radius * 1.4f, radius * 0.1f), Spoke);
        for (int i = 0; i < Spokes / 2; i++) SceneChildren.Drawn(wheel, "Spoke", spoke, Vector2.Zero, 4, 180f / (Spokes / 2) * i);
        SceneChildren.Drawn(wheel, "Hub", new Sprite("wheel-hub", SpriteShape.Circle, new Vector2(radius * 0.42f), Rim, Tyre, radius * 0.06f), Vector2.Zero, 5);
    }
}
