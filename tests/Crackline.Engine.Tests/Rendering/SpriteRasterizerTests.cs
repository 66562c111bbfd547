/*
 * Rasterizes sprites into RGBA byte arrays and samples single pixels, and checks how texture
 * dimensions follow from a sprite's proportions. Samples are taken well away from shape edges or
 * at the extremes of the picture, so exact byte values can be expected.
 */
using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Tests.Rendering;

public class SpriteRasterizerTests
{
    /// <summary>
    /// Rows are stored one after another with four bytes per pixel, alpha last. At width 64, pixel
    /// (1, 32) has its alpha at (32 * 64 + 1) * 4 + 3 = 8199.
    /// </summary>
    private static byte AlphaAt(byte[] rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3];

    /// <summary>
    /// The three numbers are alpha at the centre, the top left corner and the middle of the left
    /// edge. The ring is the one shape with an empty centre, and the box the one with a filled
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(SpriteShape.Circle, 255, 0, 255)]
    [InlineData(SpriteShape.Box, 255, 255, 255)]
    [InlineData(SpriteShape.RoundedBox, 255, 0, 255)]
    [InlineData(SpriteShape.Triangle, 255, 0, 0)]
    [InlineData(SpriteShape.Star, 255, 0, 0)]
    [InlineData(SpriteShape.Ring, 0, 0, 255)]
    public void Shapes_cover_their_own_pixels_only(SpriteShape shape, int centre, int corner, int edgeMiddle)
    {
        var sprite = new Sprite("s", shape, new Vector2(2, 2), Color.White, CornerRadius: 0.5f);
        var rgba = SpriteRasterizer.Rasterize(sprite, 64, 64);
        Assert.Equal(centre, AlphaAt(rgba, 64, 32, 32));
        Assert.Equal(corner, AlphaAt(rgba, 64, 0, 0));
        Assert.Equal(edgeMiddle, AlphaAt(rgba, 64, 1, 32));
    }

    [Fact]
    public void Outline_colours_the_rim_and_the_fill_stays_inside()
    {
        var sprite = new Sprite("egg", SpriteShape.Circle, new Vector2(2, 2), Color.White, Color.Black, OutlineWidth: 0.2f);
        var rgba = SpriteRasterizer.Rasterize(sprite, 100, 100);
        Assert.Equal(255, rgba[(50 * 100 + 50) * 4]);
        // Two units over 100 pixels make the 0.2 outline 10 pixels wide, so x = 3 falls in the
        // rim. Both checks read the red byte, 255 for the white fill and 0 for the black rim.
        Assert.Equal(0, rgba[(50 * 100 + 3) * 4]);
    }

    [Fact]
    public void Texture_size_keeps_the_sprite_aspect()
    {
        // The longer side gets the full length, 256 unless one is passed, and the other follows
        // the aspect: 256 / 4 = 64, and 128 / 4 = 32.
        Assert.Equal((256, 64), SpriteRasterizer.TextureSize(Sprite.Box("bar", new Vector2(4, 1), Color.White)));
        Assert.Equal((32, 128), SpriteRasterizer.TextureSize(Sprite.Box("post", new Vector2(1, 4), Color.White), 128));
    }
}
