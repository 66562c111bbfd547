using System.Numerics;
using Crackline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Crackline.Engine.Rendering.Color;
using EngineRect = Crackline.Engine.Core.Rect;
using NativeColor = Raylib_cs.Color;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>The drawing primitives the draw list is rendered with, in window pixels (origin top-left, y down).</summary>
internal sealed class RaylibCanvas : IDisposable
{
    private readonly List<Vector2> _stripVertices = new();
    private readonly List<EngineColor> _stripColors = new();
    private Vector2[] _stripBuffer = Array.Empty<Vector2>();
    private readonly List<Vector2> _fan = new();

    public RaylibCanvas(string assetsDirectory)
    {
        Fonts = new FontFaces(assetsDirectory);
        Pictures = new GroupPictures(this);
    }

    public GroupPictures Pictures { get; }

    public SpriteTextures Sprites { get; } = new();
    public FontFaces Fonts { get; }

    public static NativeColor ToNative(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// A sprite quad centred at <paramref name="center"/>, <paramref name="size"/> pixels, turned
    /// clockwise on screen; <paramref name="source"/> picks the part of the sprite shown (0..1, top-left origin).
    /// </summary>
    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float clockwiseDegrees, EngineColor tint, bool flipX, bool flipY, EngineRect source, RadialFill? radial)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        if (PlainBox.Applies(sprite, size, clockwiseDegrees, radial))
        {
            DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2, clockwiseDegrees, ToNative(PlainBox.Colour(sprite, tint)));
            return;
        }
        if (source.Width <= 0 || source.Height <= 0) source = new EngineRect(0, 0, 1, 1);
        // the quad shows only the source part, so the whole sprite spans size / source
        var whole = new Vector2(size.X / source.Width, size.Y / source.Height);
        float ppu = MathF.Max(whole.X / MathF.Max(sprite.Size.X, 1e-3f), whole.Y / MathF.Max(sprite.Size.Y, 1e-3f));
        var texture = Sprites.For(sprite, ppu);
        var texels = Texels(texture, source, flipX, flipY);
        if (radial is { } fill) { RadialQuad(texture, texels, center, size, clockwiseDegrees, tint, fill); return; }
        var dest = new Rectangle(center.X, center.Y, size.X, size.Y);
        DrawTexturePro(texture, texels, dest, size / 2, clockwiseDegrees, ToNative(tint));
    }

    // The texture has a one-pixel transparent border around the shape; source coordinates cover the shape only.
    private static Rectangle Texels(Texture2D texture, EngineRect source, bool flipX, bool flipY)
    {
        float w = texture.Width - 2, h = texture.Height - 2;
        var r = new Rectangle(1 + source.X * w, 1 + source.Y * h, source.Width * w, source.Height * h);
        // a negative size flips the picture in Raylib
        if (flipX) { r.X = 1 + (1 - source.X - source.Width) * w; r.Width = -r.Width; }
        if (flipY) { r.Y = 1 + (1 - source.Y - source.Height) * h; r.Height = -r.Height; }
        return r;
    }

    private void RadialQuad(Texture2D texture, Rectangle texels, Vector2 center, Vector2 size, float clockwiseDegrees, EngineColor tint, RadialFill fill)
    {
        RadialFan.Build(fill, _fan);
        if (_fan.Count < 3) return;
        float r = clockwiseDegrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        var c = ToNative(tint);
        Rlgl.SetTexture(texture.Id);
        for (int i = 1; i + 1 < _fan.Count; i++)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // a fan triangle as a quad with a repeated corner: the batch draws textured quads
            FanVertex(_fan[0]); FanVertex(_fan[i]); FanVertex(_fan[i + 1]); FanVertex(_fan[i + 1]);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);

        void FanVertex(Vector2 unit)
        {
            float u = (texels.X + unit.X * texels.Width) / texture.Width, v = (texels.Y + unit.Y * texels.Height) / texture.Height;
            var local = (unit - new Vector2(0.5f)) * size;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(center.X + local.X * cos - local.Y * sin, center.Y + local.X * sin + local.Y * cos);
        }
    }

    /// <summary>A polyline of window points, each with its own width in pixels and colour.</summary>
    public void Line(ReadOnlySpan<LineVertex> points, Vector2 offset) =>
        Line(points, Matrix3x2.CreateTranslation(offset), 0, points.Length - 1);

    /// <summary>
    /// The segments <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> of a polyline,
    /// shaped as the whole line shapes them, taken to the window by <paramref name="toWindow"/> (turn, even scale, shift).
    /// </summary>
    public void Line(ReadOnlySpan<LineVertex> points, in Matrix3x2 toWindow, int first, int count)
    {
        if (count <= 0) return;
        // the shape of a segment depends on its neighbours' directions only, so a window around it is enough
        int from = Math.Max(0, first - 3), to = Math.Min(points.Length, first + count + 4);
        LineStrip.Build(points[from..to], _stripVertices, _stripColors);
        for (int i = 0; i < _stripVertices.Count; i++) _stripVertices[i] = Vector2.Transform(_stripVertices[i], toWindow);
        int startVertex = 2 * (first - from), endVertex = startVertex + 2 * count + 2;
        if (OneColour()) { UniformStrip(startVertex, endVertex); return; }
        // one batch of triangles per stretch of segments: a long line is a few draw calls, not one per segment
        const int SegmentsPerBatch = 512;
        for (int start = startVertex; start + 3 < endVertex; start += 2 * SegmentsPerBatch)
        {
            int end = Math.Min(endVertex - 3, start + 2 * SegmentsPerBatch);
            Rlgl.CheckRenderBatchLimit(6 * ((end - start) / 2 + 1));
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i += 2)
            {
                // the window turns face culling off, so the winding does not matter
                Vertex(i); Vertex(i + 1); Vertex(i + 2);
                Vertex(i + 2); Vertex(i + 1); Vertex(i + 3);
            }
            Rlgl.End();
        }

        void Vertex(int i)
        {
            var c = ToNative(_stripColors[i]);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex2f(_stripVertices[i].X, _stripVertices[i].Y);
        }
    }

    private bool OneColour()
    {
        for (int i = 1; i < _stripColors.Count; i++)
            if (_stripColors[i] != _stripColors[0]) return false;
        return _stripColors.Count > 0;
    }

    // A line of one colour goes to Raylib as triangle strips in a few calls, not two calls a vertex.
    private unsafe void UniformStrip(int startVertex, int endVertex)
    {
        const int VerticesPerCall = 4096;
        int count = endVertex - startVertex;
        if (_stripBuffer.Length < count) _stripBuffer = new Vector2[count * 2];
        for (int i = 0; i < count; i++) _stripBuffer[i] = _stripVertices[startVertex + i];
        var colour = ToNative(_stripColors[0]);
        fixed (Vector2* all = _stripBuffer)
        {
            // each call starts where the last ended (strips share their last pair), at an even vertex so the faces stay as they are
            for (int start = 0; start + 3 < count; start += VerticesPerCall - 2)
                DrawTriangleStrip(all + start, Math.Min(VerticesPerCall, count - start), colour);
        }
    }

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels, turned clockwise about its top-left corner.</summary>
    public void Rect(Vector2 topLeft, Vector2 size, float radius, float clockwiseDegrees, EngineColor color)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        if (radius <= 0)
        {
            DrawRectanglePro(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y), Vector2.Zero, clockwiseDegrees, ToNative(color));
            return;
        }
        if (clockwiseDegrees == 0)
        {
            float roundness = Math.Clamp(2 * radius / MathF.Min(size.X, size.Y), 0f, 1f);
            DrawRectangleRounded(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y), roundness, 8, ToNative(color));
            return;
        }
        // Raylib has no turned rounded rectangle: draw it as a cached rounded sprite, one pixel per unit
        float a = clockwiseDegrees * MathF.PI / 180f;
        var half = size / 2;
        var center = topLeft + new Vector2(half.X * MathF.Cos(a) - half.Y * MathF.Sin(a), half.X * MathF.Sin(a) + half.Y * MathF.Cos(a));
        var shape = new Sprite("rounded-rect", SpriteShape.RoundedBox, size, EngineColor.White, CornerRadius: radius);
        Sprite(shape, center, size, clockwiseDegrees, color, false, false, new EngineRect(0, 0, 1, 1), null);
    }

    /// <summary>One line of text with its top-left at <paramref name="topLeft"/>, <paramref name="pixelSize"/> pixels tall, turned about that corner.</summary>
    public void Text(string text, FontFace face, Vector2 topLeft, float pixelSize, float clockwiseDegrees, EngineColor color)
    {
        if (pixelSize <= 0 || text.Length == 0) return;
        var fonts = Fonts[face];
        DrawTextPro(fonts.For(pixelSize, text), text, topLeft, Vector2.Zero, clockwiseDegrees, pixelSize, Spacing(fonts, pixelSize), ToNative(color));
    }

    public Vector2 MeasureText(string text, FontFace face, float pixelSize)
    {
        var fonts = Fonts[face];
        return MeasureTextEx(fonts.For(pixelSize, text), text, pixelSize, Spacing(fonts, pixelSize));
    }

    // Raylib's built-in bitmap font needs spacing between letters; a TrueType face has its own advances
    private static float Spacing(FontCache fonts, float pixelSize) => fonts.HasFile ? 0 : pixelSize / 10;

    public void Dispose()
    {
        Pictures.Dispose();
        Sprites.Dispose();
        Fonts.Dispose();
    }
}
