using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// Which sprites are drawn as a bare coloured quad instead of a texture: large flat boxes, square to
/// the window. Their picture is one colour edge to edge, so a texture of them (the paper is two of
/// about 2.5 MB each) only costs memory; thin or turned boxes keep their antialiased texture.
/// </summary>
internal static class PlainBox
{
    /// <summary>Window pixels both sides must reach before the box's one-pixel soft edge no longer shows.</summary>
    public const float MinimumSide = 64f;

    public static bool Applies(Sprite sprite, Vector2 size, float clockwiseDegrees, RadialFill? radial) =>
        sprite.Shape == SpriteShape.Box && radial is null
        && (sprite.OutlineWidth <= 0 || sprite.Outline == sprite.Fill)
        && size.X >= MinimumSide && size.Y >= MinimumSide
        && SquareTurn(clockwiseDegrees);

    /// <summary>The quad's colour: the sprite's fill under the renderer's tint, as the texture would give it.</summary>
    public static Color Colour(Sprite sprite, Color tint) =>
        new(sprite.Fill.R * tint.R, sprite.Fill.G * tint.G, sprite.Fill.B * tint.B, sprite.Fill.A * tint.A);

    private static bool SquareTurn(float degrees)
    {
        float r = degrees % 90f;
        return MathF.Abs(r) < 1e-3f || MathF.Abs(MathF.Abs(r) - 90f) < 1e-3f;
    }
}
