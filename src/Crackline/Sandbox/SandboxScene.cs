/*
 * Build fills the scene in one pass: camera, static surroundings, twelve falling bodies, the
 * dragger, a decorative stroke and the interface. The AddStatic, AddBall and AddBlock helpers
 * start from Place, then give the object a sprite, a rigidbody and a collider of matching size.
 * MouseDragger grabs dynamic bodies, so the static pieces stay put under the mouse.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Color = Crackline.Engine.Rendering.Color;

namespace Crackline.Sandbox;

/// <summary>
/// A small physics playground shown until the game's scenes exist: bodies fall on a floor and
/// the mouse drags them, so window, input, physics and drawing are seen working together.
/// </summary>
internal static class SandboxScene
{
    public const string Name = "Sandbox";

    /// <summary>
    /// The falling bodies cycle through these, while the stroke and the badge pick entries 1 and 3
    /// by index, so the array needs at least four.
    /// </summary>
    private static readonly Color[] Palette =
    [
        Color.FromHex("#F2C14E"), Color.FromHex("#F78154"), Color.FromHex("#4D9078"), Color.FromHex("#B4436C"), Color.FromHex("#5FAD56"),
    ];

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.BackgroundColor = Color.FromHex("#FFF8E7");

        // The floor reaches x = ±2.6 and the walls' inner faces stand at ±2.675, a gap of 0.075
        // that is far too narrow for the bodies dropped here.
        AddStatic("Floor", new Vector2(0, -4.6f), new Vector2(5.2f, 0.4f), 0);
        AddStatic("LeftWall", new Vector2(-2.75f, 0), new Vector2(0.15f, 10f), 0);
        AddStatic("RightWall", new Vector2(2.75f, 0), new Vector2(0.15f, 10f), 0);
        AddStatic("Ramp", new Vector2(-1.2f, -1.5f), new Vector2(2.6f, 0.2f), -18);
        AddStatic("Shelf", new Vector2(1.5f, 0.2f), new Vector2(1.6f, 0.2f), 12);

        for (int i = 0; i < 12; i++)
        {
            // Fills rows of five from the bottom up: i = 7 is column 2 of row 1, at x = -2 + 2 = 0
            // and y = 1.6 + 0.9 = 2.5. The division i / 5 is an integer one, which is what makes
            // the rows.
            var at = new Vector2(-2f + i % 5 * 1f, 1.6f + i / 5 * 0.9f);
            var fill = Palette[i % Palette.Length];
            // Balls are 0, 3, 6 and 9, with radius 0.3 for even and 0.4 for odd indices. The rest
            // are blocks of varying width and tilt: i = 7 is 0.8 wide and turned 119 degrees.
            if (i % 3 == 0) AddBall(i, at, 0.3f + i % 2 * 0.1f, fill);
            else AddBlock(i, at, new Vector2(0.5f + i % 4 * 0.1f, 0.4f), i * 17f, fill);
        }

        new GameObject("Dragger").AddComponent<MouseDragger>();
        AddStroke();

        var canvas = UiFactory.CreateCanvas("Canvas");
        var ink = Color.FromHex("#2B2D42");
        UiFactory.CreateText("Title", canvas.Transform, Anchors.Top, new Vector2(0, -60), new Vector2(500, 60), "Crackline", 48, ink, bold: true);
        UiFactory.CreateText("Hint", canvas.Transform, Anchors.Top, new Vector2(0, -110), new Vector2(500, 40), "Drag a block with the mouse", 24, ink);
        var badge = UiFactory.CreateImage("Timer", canvas.Transform, Anchors.TopRight, new Vector2(-50, -50), new Vector2(60, 60), Palette[3],
            Sprite.Circle("Timer", 1, Color.White));
        badge.FillMethod = FillMethod.Radial360;
        // Seven tenths of the full circle, a sweep of 252 degrees.
        badge.FillAmount = 0.7f;
    }

    // a drawn-looking line: the kind of stroke the game turns into a body
    private static void AddStroke()
    {
        // Gets a line but no rigidbody or collider, so the falling bodies do not collide with it.
        var line = new GameObject("Stroke").AddComponent<LineRenderer>();
        var points = new Vector3[24];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by the last index as a float runs t from exactly 0 to 1, so x goes from
            // -2.2 to 2.2; integer division would leave every point but the last at 0.
            float t = i / (points.Length - 1f);
            points[i] = new Vector3(-2.2f + 4.4f * t, -3.3f + 0.35f * MathF.Sin(t * 9f), 0);
        }
        line.SetPositions(points);
        line.StartWidth = 0.14f;
        line.EndWidth = 0.06f;
        line.StartColor = Palette[3];
        line.EndColor = Palette[1];
    }

    private static void AddStatic(string name, Vector2 at, Vector2 size, float degrees)
    {
        // The same size feeds sprite and collider, so what is drawn is what bodies hit, apart from
        // the rounded corners.
        var go = Place(name, at, degrees);
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite(name, SpriteShape.RoundedBox, size, Color.FromHex("#3D405B"), CornerRadius: 0.08f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void AddBall(int index, Vector2 at, float radius, Color fill)
    {
        var go = Place($"Ball{index}", at, 0);
        // The sprite takes the full width and the collider the radius: a radius of 0.3 is drawn
        // 0.6 wide.
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite("Ball", SpriteShape.Circle, new Vector2(radius * 2), fill, Color.FromHex("#2B2D42"), 0.04f);
        go.AddComponent<Rigidbody2D>().UseAutoMass = true;
        go.AddComponent<CircleCollider2D>().Radius = radius;
    }

    private static void AddBlock(int index, Vector2 at, Vector2 size, float degrees, Color fill)
    {
        var go = Place($"Block{index}", at, degrees);
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite("Block", SpriteShape.RoundedBox, size, fill, Color.FromHex("#2B2D42"), 0.04f, 0.06f);
        go.AddComponent<Rigidbody2D>().UseAutoMass = true;
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    private static GameObject Place(string name, Vector2 at, float degrees)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.Rotation = degrees;
        return go;
    }
}
