using System.Numerics;
using Crackline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Crackline.Engine.Rendering.Color;
using NativeColor = Raylib_cs.Color;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>The drawing primitives the renderer is built on, in window pixels (origin top-left, y down).</summary>
internal sealed class RaylibCanvas : IDisposable
{
    private readonly List<Vector2> _stripVertices = new();
    private readonly List<EngineColor> _stripColors = new();

    public RaylibCanvas(string? fontPath)
    {
        Fonts = new FontCache(fontPath);
    }

    public SpriteTextures Sprites { get; } = new();
    public FontCache Fonts { get; }

    public static NativeColor ToNative(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Draws a sprite centred at <paramref name="center"/>, <paramref name="size"/> pixels, turned
    /// <paramref name="clockwiseDegrees"/> on screen.
    /// </summary>
    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float clockwiseDegrees, EngineColor tint, bool flipX, bool flipY)
    {
        if (size.X == 0 || size.Y == 0) return;
        float ppu = MathF.Max(MathF.Abs(size.X) / MathF.Max(sprite.Size.X, 1e-3f), MathF.Abs(size.Y) / MathF.Max(sprite.Size.Y, 1e-3f));
        var texture = Sprites.For(sprite, ppu);
        // the texture has a one-pixel transparent border around the shape
        float borderX = MathF.Abs(size.X) / (texture.Width - 2), borderY = MathF.Abs(size.Y) / (texture.Height - 2);
        var dest = new Vector2(MathF.Abs(size.X) + 2 * borderX, MathF.Abs(size.Y) + 2 * borderY);
        var source = new Rectangle(0, 0, (flipX ^ size.X < 0) ? -texture.Width : texture.Width, (flipY ^ size.Y < 0) ? -texture.Height : texture.Height);
        DrawTexturePro(texture, source, new Rectangle(center.X, center.Y, dest.X, dest.Y), dest / 2, clockwiseDegrees, ToNative(tint));
    }

    /// <summary>A polyline of window points with width in pixels and a colour gradient from first to last.</summary>
    public void Line(IReadOnlyList<Vector2> points, float startWidth, float endWidth, EngineColor startColor, EngineColor endColor)
    {
        LineStrip.Build(points, startWidth, endWidth, startColor, endColor, _stripVertices, _stripColors);
        for (int i = 0; i + 3 < _stripVertices.Count; i += 2)
        {
            Rlgl.CheckRenderBatchLimit(6);
            Rlgl.Begin(DrawMode.Triangles);
            // both windings are fine: shapes are drawn without face culling
            Vertex(i); Vertex(i + 1); Vertex(i + 2);
            Vertex(i + 2); Vertex(i + 1); Vertex(i + 3);
            Rlgl.End();
        }
    }

    private void Vertex(int i)
    {
        var c = ToNative(_stripColors[i]);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(_stripVertices[i].X, _stripVertices[i].Y);
    }

    public void Rect(Vector2 topLeft, Vector2 size, EngineColor color) =>
        DrawRectangleRec(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y), ToNative(color));

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels.</summary>
    public void RoundedRect(Vector2 topLeft, Vector2 size, float radius, EngineColor color)
    {
        float shortest = MathF.Min(size.X, size.Y);
        if (shortest <= 0) return;
        float roundness = Math.Clamp(2 * radius / shortest, 0f, 1f);
        DrawRectangleRounded(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y), roundness, 8, ToNative(color));
    }

    /// <summary>Text with its top-left at <paramref name="topLeft"/>, <paramref name="pixelSize"/> pixels tall.</summary>
    public void Text(string text, Vector2 topLeft, float pixelSize, EngineColor color)
    {
        var font = Fonts.For(pixelSize);
        DrawTextEx(font, text, topLeft, pixelSize, Spacing(pixelSize), ToNative(color));
    }

    public Vector2 MeasureText(string text, float pixelSize) => MeasureTextEx(Fonts.For(pixelSize), text, pixelSize, Spacing(pixelSize));

    private float Spacing(float pixelSize) => Fonts.HasFile ? 0 : pixelSize / 10;

    public void Dispose()
    {
        Sprites.Dispose();
        Fonts.Dispose();
    }
}
