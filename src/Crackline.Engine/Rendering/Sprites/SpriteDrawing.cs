using System.Numerics;

namespace Crackline.Engine.Rendering;

/// <summary>Turns a sprite renderer into a quad of the draw list.</summary>
internal static class SpriteDrawing
{
    public static void Draw(SpriteRenderer renderer, DrawList list, in WorldToBoard view)
    {
        if (renderer.Sprite is not { } sprite) return;
        var t = renderer.Transform;
        var scale = t.LossyScale;
        var size = new Vector2(sprite.Size.X * MathF.Abs(scale.X), sprite.Size.Y * MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        // a negative scale mirrors the sprite, as flipping does
        bool flipX = renderer.FlipX ^ (scale.X < 0), flipY = renderer.FlipY ^ (scale.Y < 0);
        list.AddSprite(sprite, view.ToBoard(t.Position), size, -t.Rotation, renderer.DrawColor, flipX, flipY);
    }
}
