using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>RGBA pixels of a sprite, rows from the top, alpha not premultiplied.</summary>
internal sealed record RasterImage(int Width, int Height, byte[] Pixels)
{
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}

/// <summary>Turns a procedural sprite into antialiased pixels once, so drawing it is one textured quad.</summary>
internal static class SpriteRaster
{
    /// <summary>Largest texture side, pixels; bigger sprites are drawn from a scaled-down texture.</summary>
    public const int MaximumSide = 1024;

    /// <summary>Rasterizes at <paramref name="pixelsPerUnit"/> pixels per world unit, with one transparent pixel of border.</summary>
    public static RasterImage Render(Sprite sprite, float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit)) throw new ArgumentException("pixels per unit must be positive", nameof(pixelsPerUnit));
        var size = Vector2.Max(sprite.Size, new Vector2(1e-3f));
        float ppu = MathF.Min(pixelsPerUnit, (MaximumSide - 2) / MathF.Max(size.X, size.Y));
        int w = Math.Max(1, (int)MathF.Ceiling(size.X * ppu)) + 2;
        int h = Math.Max(1, (int)MathF.Ceiling(size.Y * ppu)) + 2;
        float unitsPerPixel = 1f / ppu;
        var shape = new ShapeDistance(sprite);
        var fill = sprite.Fill;
        var outline = shape.DrawsOutline ? sprite.Outline : fill;
        float outlineWidth = shape.DrawsOutline ? sprite.OutlineWidth : 0;
        var pixels = new byte[w * h * 4];
        // rows are independent, and the first frame rasterizes every sprite on screen at once
        if (w * h >= ParallelPixels) Parallel.For(0, h, new ParallelOptions { MaxDegreeOfParallelism = 4 }, Row);
        else for (int y = 0; y < h; y++) Row(y);
        return new RasterImage(w, h, pixels);

        void Row(int y)
        {
            for (int x = 0; x < w; x++)
            {
                // pixel centre in local units, y up
                var p = new Vector2((x + 0.5f - w / 2f) * unitsPerPixel, (h / 2f - y - 0.5f) * unitsPerPixel);
                float d = shape.At(p);
                float coverage = Math.Clamp(0.5f - d / unitsPerPixel, 0f, 1f);
                float inner = Math.Clamp(0.5f - (d + outlineWidth) / unitsPerPixel, 0f, 1f);
                var c = Color.Lerp(outline, fill, inner);
                // transparent pixels keep the edge colour so filtering never darkens the rim
                Write(pixels, (y * w + x) * 4, c, c.A * coverage);
            }
        }
    }

    // below this a sprite is quicker to fill on one thread than to hand out
    private const int ParallelPixels = 16 * 1024;

    private static void Write(byte[] pixels, int i, Color c, float alpha)
    {
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(alpha);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
