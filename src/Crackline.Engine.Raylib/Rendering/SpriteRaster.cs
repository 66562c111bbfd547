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
    public static RasterImage Render(Sprite sprite, float pixelsPerUnit) => Render(sprite, pixelsPerUnit, Block);

    /// <summary>The same picture, every pixel's distance measured: the reference the block skipping must equal.</summary>
    internal static RasterImage RenderEveryPixel(Sprite sprite, float pixelsPerUnit) => Render(sprite, pixelsPerUnit, 1);

    // pixels are shaded in square blocks; a block wholly inside or outside the shape is filled from one distance
    private const int Block = 4;

    private static RasterImage Render(Sprite sprite, float pixelsPerUnit, int block)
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
        int rows = (h + block - 1) / block;
        // rows are independent, and the first frame rasterizes every sprite on screen at once
        if (w * h >= ParallelPixels) Parallel.For(0, rows, new ParallelOptions { MaxDegreeOfParallelism = 4 }, BlockRow);
        else for (int r = 0; r < rows; r++) BlockRow(r);
        return new RasterImage(w, h, pixels);

        void BlockRow(int r)
        {
            int y0 = r * block, y1 = Math.Min(y0 + block, h);
            for (int x0 = 0; x0 < w; x0 += block)
            {
                int x1 = Math.Min(x0 + block, w);
                if (block > 1 && Uniform(x0, y0, x1, y1) is { } far)
                {
                    for (int y = y0; y < y1; y++)
                        for (int x = x0; x < x1; x++) Shade(x, y, far);
                    continue;
                }
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++) Shade(x, y, shape.At(Centre(x + 0.5f, y + 0.5f)));
            }
        }

        // the shapes' distances change by at most the distance moved, so one distance at the block's centre tells
        // whether every pixel in it is beyond the edge and its outline; such a block shades as one far distance
        float? Uniform(int x0, int y0, int x1, int y1)
        {
            float d = shape.At(Centre((x0 + x1) / 2f, (y0 + y1) / 2f));
            float reach = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)) / 2 * unitsPerPixel;
            float slack = unitsPerPixel * (0.5f + 1e-3f);
            if (d - reach >= slack) return float.MaxValue;
            if (d + reach + outlineWidth <= -slack) return float.MinValue;
            return null;
        }

        // pixel centre in local units, y up
        Vector2 Centre(float px, float py) => new((px - w / 2f) * unitsPerPixel, (h / 2f - py) * unitsPerPixel);

        void Shade(int x, int y, float d)
        {
            float coverage = Math.Clamp(0.5f - d / unitsPerPixel, 0f, 1f);
            float inner = Math.Clamp(0.5f - (d + outlineWidth) / unitsPerPixel, 0f, 1f);
            var c = Color.Lerp(outline, fill, inner);
            // transparent pixels keep the edge colour so filtering never darkens the rim
            Write(pixels, (y * w + x) * 4, c, c.A * coverage);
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
