/*
 * Checks the pixels that sprites are rasterised into, and the rules by which finished textures are
 * shared. Most tests render one sprite at a given density in pixels per unit and sample the image
 * by fraction through Alpha or by pixel through At. The later tests cover the density buckets, the
 * comparer that decides whether two sprites can use one texture, and the match between the fast
 * renderer and the one that measures each pixel.
 */
using System.Numerics;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Tests.Rendering;

public class SpriteRasterTests
{
    private static readonly Color Fill = new(1, 0, 0);
    private static readonly Color Edge = new(0, 0, 1);

    /// <summary>
    /// Fractions run from 0 to 1 over the first to last pixel, with v going down from the top row;
    /// the cast truncates, so 0.5 of a 66 pixel side reads pixel 32.
    /// </summary>
    private static byte Alpha(RasterImage image, float u, float v) =>
        image.At((int)(u * (image.Width - 1)), (int)(v * (image.Height - 1))).A;

    [Theory]
    [InlineData(SpriteShape.Circle)]
    [InlineData(SpriteShape.Box)]
    [InlineData(SpriteShape.RoundedBox)]
    [InlineData(SpriteShape.Triangle)]
    [InlineData(SpriteShape.Star)]
    [InlineData(SpriteShape.Ellipse)]
    public void Filled_shapes_are_opaque_in_the_middle_and_clear_at_the_border(SpriteShape shape)
    {
        var image = SpriteRaster.Render(new Sprite("s", shape, new Vector2(1, 1), Fill, CornerRadius: 0.2f), 64);
        Assert.Equal(255, Alpha(image, 0.5f, 0.5f));
        Assert.Equal(0, Alpha(image, 0, 0));
        Assert.Equal(0, Alpha(image, 1, 1));
    }

    [Fact]
    public void Size_follows_the_density_with_a_one_pixel_border()
    {
        var image = SpriteRaster.Render(Sprite.Box("b", new Vector2(2, 0.5f), Fill), 32);
        // 2 * 32 = 64 and 0.5 * 32 = 16, plus one border pixel on each side gives 66 by 18; each
        // pixel takes four bytes.
        Assert.Equal((66, 18), (image.Width, image.Height));
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
    }

    [Fact]
    public void Huge_sprites_are_capped_to_the_largest_texture_side()
    {
        // 100 units at 96 pixels each would need 9600 pixels, so the width meets the cap while the
        // height stays smaller.
        var image = SpriteRaster.Render(Sprite.Box("wall", new Vector2(100, 10), Fill), 96);
        Assert.Equal(SpriteRaster.MaximumSide, image.Width);
        Assert.True(image.Height < image.Width);
    }

    [Fact]
    public void Circle_corners_are_clear_and_its_rim_is_antialiased()
    {
        var image = SpriteRaster.Render(Sprite.Circle("c", 1, Fill), 64);
        // This point lies 0.4 of the width from the centre on both axes, about 0.57 away, which is
        // beyond the rim at 0.5.
        Assert.Equal(0, Alpha(image, 0.1f, 0.1f));
        // The middle row crosses the rim on both sides, so partly covered pixels must turn up in
        // it.
        var row = Enumerable.Range(0, image.Width).Select(x => image.At(x, image.Height / 2).A).ToArray();
        Assert.Contains(row, a => a is > 0 and < 255);
    }

    [Fact]
    public void Outline_is_drawn_inside_the_edge_and_fill_within_it()
    {
        var image = SpriteRaster.Render(new Sprite("o", SpriteShape.Box, new Vector2(1, 1), Fill, Edge, OutlineWidth: 0.2f), 50);
        var centre = image.At(image.Width / 2, image.Height / 2);
        // The outline is 0.2 * 50 = 10 pixels thick. Row 5 lies about 4.5 pixels inside the edge,
        // so it is outline, while the centre is some 25 pixels deep and shows the fill.
        var nearEdge = image.At(image.Width / 2, 5);
        Assert.Equal((255, 0, 0, 255), centre);
        Assert.Equal((0, 0, 255, 255), nearEdge);
    }

    [Fact]
    public void Ring_has_a_hole()
    {
        var image = SpriteRaster.Render(new Sprite("r", SpriteShape.Ring, new Vector2(1, 1), Fill, OutlineWidth: 0.1f), 64);
        Assert.Equal(0, Alpha(image, 0.5f, 0.5f));
        // The band is 6.4 pixels thick at this density. 0.04 * 65 truncates to row 2, just inside
        // the outer edge and so within the band.
        Assert.Equal(255, Alpha(image, 0.5f, 0.04f));
    }

    [Fact]
    public void Concave_polygon_points_shape_the_sprite()
    {
        // an L: the notch at the top right stays clear
        Vector2[] l = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0), new(0, 0), new(0, 0.5f), new(-0.5f, 0.5f)];
        var image = SpriteRaster.Render(new Sprite("l", SpriteShape.Polygon, new Vector2(1, 1), Fill, Points: l), 40);
        // Sprite points have y upwards but image rows run downwards, so u 0.75, v 0.25 is near the
        // point (0.25, 0.25), inside the notch. A flipped image would fail here and at the bottom
        // right.
        Assert.Equal(0, Alpha(image, 0.75f, 0.25f));
        Assert.Equal(255, Alpha(image, 0.25f, 0.25f));
        Assert.Equal(255, Alpha(image, 0.75f, 0.75f));
    }

    [Fact]
    public void A_box_fades_out_through_the_border_pixel()
    {
        var image = SpriteRaster.Render(Sprite.Box("b", new Vector2(1, 1), Fill), 16);
        // Column 0 is the border, with its centre half a pixel outside the box, and column 1 is
        // half a pixel inside. Alpha goes from 0 to 255 between them, while the colour stays red
        // in both.
        Assert.Equal((255, 0, 0, 0), image.At(0, 8));
        Assert.Equal((255, 0, 0, 255), image.At(1, 8));
    }

    [Fact]
    public void Clear_pixels_keep_the_edge_colour_so_filtering_leaves_no_dark_rim()
    {
        var image = SpriteRaster.Render(Sprite.Circle("c", 1, Fill), 16);
        Assert.Equal((255, 0, 0, 0), image.At(0, 0));
    }

    /// <summary>
    /// NaN needs its own case because comparisons such as ppu &lt;= 0 are false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Density_must_be_positive_and_finite(float ppu) =>
        Assert.Throws<ArgumentException>(() => SpriteRaster.Render(Sprite.Circle("c", 1, Fill), ppu));

    /// <summary>
    /// The wanted density rounds up to a power of two: 9 gives 16, 96 gives 128, and 8 stays 8. A
    /// sprite one unit across gets no less than 8, but that floor drops for longer sprites, so 0.2
    /// at 100 units can give 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 8f)]
    [InlineData(8f, 1f, 8f)]
    [InlineData(9f, 1f, 16f)]
    [InlineData(96f, 1f, 128f)]
    // a UI sprite 100 units across drawn at 76 pixels: one pixel a unit, not eight
    [InlineData(0.76f, 100f, 1f)]
    [InlineData(0.2f, 100f, 0.25f)]
    public void Texture_densities_come_in_powers_of_two(float wanted, float longestSide, float bucket) =>
        Assert.Equal(bucket, SpriteTextures.Bucket(wanted, longestSide));

    /// <summary>
    /// Each row is compared with the egg built in the test below. The first equals it; the others
    /// differ in one point, in colour and in name, and each of those alone must prevent sharing.
    /// </summary>
    public static TheoryData<Sprite, bool> Looks => new()
    {
        { Sprite.Polygon("egg", [new(0, 1), new(1, -1), new(-1, -1)], Fill), true },
        { Sprite.Polygon("egg", [new(0, 1), new(1, -1), new(-1, -0.9f)], Fill), false },
        { Sprite.Polygon("egg", [new(0, 1), new(1, -1), new(-1, -1)], Edge), false },
        { Sprite.Polygon("spot", [new(0, 1), new(1, -1), new(-1, -1)], Fill), false },
    };

    // scenes make their sprites anew on every load: an equal one must find the texture already made
    [Theory, MemberData(nameof(Looks))]
    public void A_texture_is_kept_per_look_not_per_sprite_object(Sprite other, bool shared)
    {
        // The points come in a separate List, so the comparer has to match them by value;
        // comparing references would make every reload a miss.
        var egg = Sprite.Polygon("egg", new List<Vector2> { new(0, 1), new(1, -1), new(-1, -1) }, Fill);
        var look = new SpriteTextures.SameLook();
        Assert.Equal(shared, look.Equals((egg, 128f), (other, 128f)));
        // Equal keys need equal hash codes, or a hash lookup would miss the texture already made.
        if (shared) Assert.Equal(look.GetHashCode((egg, 128f)), look.GetHashCode((other, 128f)));
        // Density is part of the key: the same sprite at 128 and 256 needs two textures.
        Assert.False(look.Equals((egg, 128f), (egg, 256f)));
    }

    /// <summary>
    /// The cases mix curves, corners, outlines, a hole and densities from 1 to 512. The egg has its
    /// lower half squashed to 0.8, and the bow is a polygon whose edges cross at the centre, where
    /// inside and outside are easiest to get wrong.
    /// </summary>
    public static TheoryData<Sprite, float> Shapes => new()
    {
        { new Sprite("egg", SpriteShape.Polygon, new Vector2(0.5f, 0.64f), Fill, Edge, 0.02f, 0f, Enumerable.Range(0, 32).Select(i => new Vector2(0.25f * MathF.Cos(i * MathF.Tau / 32), 0.32f * MathF.Sin(i * MathF.Tau / 32) * (i < 16 ? 1f : 0.8f))).ToArray()), 256 },
        { new Sprite("bow", SpriteShape.Polygon, new Vector2(1, 1), Fill, Points: [new(-0.5f, -0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f)]), 64 },
        { Sprite.Circle("dot", 0.11f, Fill), 128 },
        { Sprite.Ellipse("oval", new Vector2(2, 0.5f), Fill), 48 },
        { new Sprite("framed", SpriteShape.Box, new Vector2(1, 0.6f), Fill, Edge, 0.1f), 100 },
        { new Sprite("button", SpriteShape.RoundedBox, new Vector2(300, 90), Fill, CornerRadius: 24), 1 },
        { new Sprite("ring", SpriteShape.Ring, new Vector2(1), Fill, Edge, 0.09f), 96 },
        { new Sprite("star", SpriteShape.Star, new Vector2(1), Fill, Edge, 0.05f), 80 },
        { new Sprite("shard", SpriteShape.Triangle, new Vector2(0.2f, 0.18f), Fill, Edge, 0.01f), 512 },
    };

    // blocks far from the edge are shaded from one distance: the picture must not change by a single byte
    [Theory, MemberData(nameof(Shapes))]
    public void Skipping_blocks_far_from_the_edge_gives_the_same_pixels_as_measuring_each(Sprite sprite, float density) =>
        Assert.Equal(SpriteRaster.RenderEveryPixel(sprite, density).Pixels, SpriteRaster.Render(sprite, density).Pixels);
}
