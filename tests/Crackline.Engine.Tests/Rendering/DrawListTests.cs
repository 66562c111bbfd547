/*
 * Builds small scenes, steps the host once and inspects the flat command list that the frame
 * produced. The tests cover draw order, the mapping from world units to board pixels, colour
 * blending, and how UI images and overlays become commands. Frame is the common path: it runs a
 * step and hands back the render system's current list, so scene changes must be made before it is
 * called. Expected pixel values rest on a board 540 wide and 960 high, whose centre is (270, 480).
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// One world unit across, which is 100 board pixels at an orthographic size of 4.8. Being
    /// square, it also serves the aspect test.
    /// </summary>
    private static readonly Sprite Dot = Sprite.Circle("dot", 1f, Color.White);

    /// <summary>
    /// Scene changes made after the host started show up only through this step, which is why tests
    /// that toggle something call it again.
    /// </summary>
    private static DrawList Frame(GameHost host)
    {
        host.Step();
        return RenderSystem.Current!.Frame;
    }

    /// <summary>
    /// Positions go through floating-point transforms, so they are compared by distance, with a
    /// thousandth of a pixel allowed.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The sprite is a copy of Dot carrying the object's name, which lets a test tell from a
    /// command which object it came from.
    /// </summary>
    private static SpriteRenderer SpriteAt(string name, Vector3 position, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Dot with { Name = name };
        sr.SortingOrder = order;
        return sr;
    }

    [Fact]
    public void World_sprites_draw_by_sorting_order_then_creation_order()
    {
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            SpriteAt("b", Vector3.Zero, 2);
            SpriteAt("a1", Vector3.Zero, 0);
            SpriteAt("c", Vector3.Zero, -1);
            SpriteAt("a2", Vector3.Zero, 0);
        });
        var names = Frame(host).Commands.ToArray().Select(c => c.Sprite!.Name);
        // Creation order was b, a1, c, a2. The orders -1, 0, 0, 2 rearrange them, and the tie at 0
        // is settled by a1 having been created first.
        Assert.Equal(new[] { "c", "a1", "a2", "b" }, names);
    }

    [Fact]
    public void Sprites_map_world_units_to_board_pixels_with_the_origin_top_left()
    {
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 4.8f;
            var sr = SpriteAt("egg", new Vector3(1, 2, 0), 0);
            sr.Transform.LocalScale = new Vector3(-2, 1, 1);
            sr.Transform.Rotation = 30;
        });
        var c = Frame(host).Commands[0];
        Assert.Equal(DrawKind.Sprite, c.Kind);
        // Board y runs downward, so a world y of 2 is subtracted: (1, 2) becomes (370, 280).
        Near(new Vector2(270 + 100, 480 - 200), c.Position);
        // The scale of -2 doubles the width to 200 while the size stays positive; the sign
        // survives only as FlipX.
        Near(new Vector2(200, 100), c.Size);
        // The angle changes sign for the same reason as y: a turn counter-clockwise in the world
        // is negative on a board whose y points down.
        Assert.Equal(-30f, c.Rotation);
        Assert.True(c.FlipX);
    }

    [Fact]
    public void Changing_a_shared_material_recolours_every_renderer_that_uses_it()
    {
        var material = new Material("Line", Color.White);
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            var a = SpriteAt("a", Vector3.Zero, 0);
            var b = SpriteAt("b", Vector3.One, 0);
            a.SharedMaterial = b.SharedMaterial = material;
            b.Color = new Color(1, 1, 1, 0.5f);
            var line = new GameObject("line").AddComponent<LineRenderer>();
            line.SharedMaterial = material;
            line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX });
        });
        // The material is altered only after the renderers have been set up with it, so the red
        // can reach the commands only if the colour is read from the shared object when the frame
        // is drawn.
        material.Color = Color.Red;
        var list = Frame(host);
        Assert.Equal(Color.Red, list.Commands[0].Color);
        // Material and renderer colours are combined: b is white at half alpha, so it takes the
        // red and keeps its own 0.5.
        Assert.Equal(Color.Red.WithAlpha(0.5f), list.Commands[1].Color);
        var strip = list.Commands.ToArray().Single(c => c.Kind == DrawKind.LineStrip);
        Assert.Equal(2, strip.VertexCount);
        Assert.All(list.VerticesOf(strip).ToArray(), v => Assert.Equal(Color.Red, v.Color));
    }

    [Fact]
    public void Line_strip_blends_width_and_colour_along_its_length()
    {
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 4.8f;
            var line = new GameObject("line").AddComponent<LineRenderer>();
            // The spacing is uneven on purpose: the middle point is 1 unit along a total of 4, so
            // it sits at 0.25 of the length, where blending by index would give 0.5.
            line.SetPositions(new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(4, 0, 0) });
            line.StartWidth = 0.2f;
            line.EndWidth = 0.6f;
            line.StartColor = Color.Black;
            line.EndColor = Color.White;
        });
        var list = Frame(host);
        var v = list.VerticesOf(list.Commands[0]).ToArray();
        // At a quarter of the length the width is 0.2 + 0.25 * 0.4 = 0.3 units, which is 30
        // pixels.
        Assert.Equal(new[] { 20f, 30f, 60f }, v.Select(x => MathF.Round(x.Width, 2)));
        Assert.Equal(0.25f, v[1].Color.R, 4);
        Near(new Vector2(370, 480), v[1].Position);
    }

    [Fact]
    public void Sections_come_in_order_world_canvases_then_overlays_and_inactive_things_are_left_out()
    {
        var overlay = new BoxOverlay();
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            // A sorting order of 100 still does not lift a world sprite above the canvas, since
            // the section is decided before the order within it.
            SpriteAt("world", Vector3.Zero, 100);
            SpriteAt("hidden", Vector3.Zero, 0).GameObject.SetActive(false);
            var canvas = UiFactory.CreateCanvas("Canvas");
            UiFactory.CreatePanel("Panel", canvas.Transform, Color.Blue);
            UiFactory.CreateText("Title", canvas.Transform, Anchors.Top, new Vector2(0, -50), new Vector2(400, 60), "Level 1", 40, Color.White);
            UiFactory.CreatePanel("Closed", canvas.Transform, Color.Red).GameObject.SetActive(false);
        });
        ScreenOverlay.Register(overlay);
        var list = Frame(host);
        Assert.Equal(new[] { DrawLayer.World, DrawLayer.Ui, DrawLayer.Ui, DrawLayer.Overlay }, list.Commands.ToArray().Select(c => c.Layer));
        Assert.Equal(new[] { DrawKind.Sprite, DrawKind.Rect, DrawKind.Text, DrawKind.Rect }, list.Commands.ToArray().Select(c => c.Kind));
        var title = list.Commands[2];
        Assert.Equal("Level 1", title.Text);
        Assert.Equal(40f, title.FontSize);
        float width = TextMeasurer.Measure("Level 1", FontFace.Regular, 40).X;
        // The text box is centred on the board and the position is the left edge of the text, so
        // half the measured width is taken from 270. Measuring here avoids tying the test to
        // particular glyph widths.
        Assert.Equal(270 - width / 2, title.Position.X, 3);

        ScreenOverlay.Unregister(overlay);
        Assert.DoesNotContain(Frame(host).Commands.ToArray(), c => c.Layer == DrawLayer.Overlay);
    }

    [Fact]
    public void Stretched_rounded_box_image_keeps_the_corner_radius_of_its_sprite()
    {
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            var box = Sprite.RoundedBox("button", new Vector2(100, 100), 20, Color.White);
            UiFactory.CreateImage("Wide", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(300, 100), Color.Red, box);
        });
        var c = Frame(host).Commands[0];
        Assert.Equal(DrawKind.Rect, c.Kind);
        Assert.Equal(new Vector2(300, 100), c.Size);
        // Width is stretched threefold but the radius stays at 20 instead of growing to 60,
        // because the box is drawn as a rectangle with its own radius and not as a scaled picture.
        Assert.Equal(20f, c.CornerRadius, 3);
        Assert.Equal(Color.Red, c.Color);
    }

    /// <summary>
    /// The source is a fraction of the sprite with v running downward. A quarter filled from
    /// horizontal origin 1 starts at u = 0.75, and one filled from vertical origin 0 starts at v =
    /// 0.75, which is the bottom quarter.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0.75f, 1f, 0.25f)]
    public void Image_fill_shows_part_of_the_sprite_from_its_origin(FillMethod method, int origin, float u, float v, float w, float h)
    {
        Image? image = null;
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            image = UiFactory.CreateImage("Bar", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(200, 40), Color.White, Dot);
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = 0.25f;
        });
        var c = Frame(host).Commands[0];
        Assert.Equal(new Rect(u, v, w, h), c.Source);
        // The drawn size shrinks with the source, so the picture is cut and not squeezed: 50 by 40
        // for the horizontal cases, 200 by 10 for the vertical one.
        Assert.Equal(new Vector2(200 * w, 40 * h), c.Size);
        // An empty fill must leave out the command altogether, not add one of zero size.
        image!.FillAmount = 0;
        Assert.Equal(0, Frame(host).Count);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_its_rectangle()
    {
        using var host = Hosts.Start(() =>
        {
            var canvas = UiFactory.CreateCanvas("Canvas");
            var image = UiFactory.CreateImage("Icon", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(200, 50), Color.White, Dot);
            image.PreserveAspect = true;
        });
        // The height of 50 is the tighter limit, so the square sprite is drawn 50 by 50 and the
        // spare width stays empty.
        Assert.Equal(new Vector2(50, 50), Frame(host).Commands[0].Size);
    }

    [Fact]
    public void An_overlay_that_hides_the_board_is_drawn_alone_until_it_stops_hiding_it()
    {
        var cover = new BoxOverlay();
        using var host = Hosts.Start(() =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            SpriteAt("egg", Vector3.Zero, 0);
            var canvas = UiFactory.CreateCanvas("Canvas");
            UiFactory.CreateImage("Bar", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(200, 40), Color.White, Dot);
            ScreenOverlay.Register(cover);
        });
        cover.Hides = true;
        // World and canvas commands are both missing although their objects are still active; only
        // the overlay's answer has changed.
        Assert.Equal(new[] { DrawLayer.Overlay }, Frame(host).Commands.ToArray().Select(c => c.Layer));
        cover.Hides = false;
        Assert.Equal(new[] { DrawLayer.World, DrawLayer.Ui, DrawLayer.Overlay }, Frame(host).Commands.ToArray().Select(c => c.Layer));
    }

    /// <summary>
    /// Adds exactly one rectangle per draw, so a test can count it, and lets a test switch
    /// HidesBoard between frames.
    /// </summary>
    private sealed class BoxOverlay : IScreenOverlay
    {
        public bool Hides { get; set; }
        public bool HidesBoard => Hides;
        public void Draw(DrawList list) => list.AddRect(new Vector2(10, 10), new Vector2(100, 30), Color.Black);
    }
}
