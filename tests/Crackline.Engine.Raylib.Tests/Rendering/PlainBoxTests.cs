/*
 * Checks when a sprite can be drawn as a plain quad instead of through its texture, and which
 * colour that quad gets. The table in Cases drives the first test, each row changing one condition
 * of a large flat box; the second test works one tint through by hand.
 */
using System.Numerics;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Tests.Rendering;

public class PlainBoxTests
{
    private static readonly Color Paper = Color.FromHex("#FBF8EF");

    /// <summary>
    /// Quarter and half turns stay square to the window, but 12 degrees does not. A height of 2
    /// pixels is too thin, and a radial fill or rounded corners rule the quad out. A frame matters
    /// just when its colour differs from the fill, as the last two rows show.
    /// </summary>
    public static TheoryData<Sprite, float, float, float, bool, bool> Cases => new()
    {
        // sprite, drawn width and height in pixels, turn in degrees, radial fill, drawn as a plain quad
        { Sprite.Box("paper", new Vector2(5, 10), Paper), 540, 960, 0, false, true },
        { Sprite.Box("paper", new Vector2(5, 10), Paper), 540, 960, -90, false, true },
        { Sprite.Box("paper", new Vector2(5, 10), Paper), 540, 960, 180, false, true },
        { Sprite.Box("tilted", new Vector2(5, 10), Paper), 540, 960, 12, false, false },
        { Sprite.Box("rule", new Vector2(5, 0.015f), Paper), 540, 2, 0, false, false },
        { Sprite.Box("paper", new Vector2(5, 10), Paper), 540, 960, 0, true, false },
        { Sprite.RoundedBox("button", new Vector2(5, 2), 0.3f, Paper), 300, 120, 0, false, false },
        { new Sprite("framed", SpriteShape.Box, new Vector2(5, 5), Paper, Color.Black, 0.1f), 300, 300, 0, false, false },
        { new Sprite("same-frame", SpriteShape.Box, new Vector2(5, 5), Paper, Paper, 0.1f), 300, 300, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_large_flat_boxes_square_to_the_window_skip_their_texture(Sprite sprite, float width, float height, float degrees, bool radial, bool plain) =>
        Assert.Equal(plain, PlainBox.Applies(sprite, new Vector2(width, height), degrees, radial ? new RadialFill(0.5f, 0, true) : null));

    [Fact]
    public void The_quad_is_the_fill_under_the_tint()
    {
        var sprite = Sprite.Box("paper", new Vector2(5, 10), new Color(0.8f, 0.6f, 0.4f, 1f));
        // Channels multiply, alpha included: 0.8 × 0.5 = 0.4, 0.6 × 1 = 0.6, 0.4 × 0.5 = 0.2 and 1
        // × 0.5 = 0.5.
        Assert.Equal(new Color(0.4f, 0.6f, 0.2f, 0.5f), PlainBox.Colour(sprite, new Color(0.5f, 1f, 0.5f, 0.5f)));
    }
}
