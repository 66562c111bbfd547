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

/// <summary>
/// What a sprite's texture holds: the engine's rasterized shape at a density, inside a border of
/// one clear pixel so that even edges that touch the raster's side are smoothed when drawn.
/// </summary>
internal static class SpritePixels
{
    /// <summary>Largest texture side, pixels; bigger sprites are drawn from a scaled-down texture.</summary>
    public const int MaximumSide = 1024;

    public static RasterImage Render(Sprite sprite, float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit)) throw new ArgumentException("pixels per unit must be positive", nameof(pixelsPerUnit));
        float longest = MathF.Max(sprite.Size.X, sprite.Size.Y) * pixelsPerUnit;
        int side = Math.Clamp((int)MathF.Ceiling(longest), 1, MaximumSide - 2);
        var (w, h) = SpriteRasterizer.TextureSize(sprite, side);
        var shape = SpriteRasterizer.Rasterize(sprite, w, h);
        return Bordered(shape, w, h);
    }

    // the border copies its neighbour's colour with no alpha, so filtering never darkens the rim
    private static RasterImage Bordered(byte[] shape, int w, int h)
    {
        int bw = w + 2, bh = h + 2;
        var pixels = new byte[bw * bh * 4];
        for (int y = 0; y < bh; y++)
        for (int x = 0; x < bw; x++)
        {
            int sx = Math.Clamp(x - 1, 0, w - 1), sy = Math.Clamp(y - 1, 0, h - 1);
            int from = (sy * w + sx) * 4, to = (y * bw + x) * 4;
            bool border = x == 0 || y == 0 || x == bw - 1 || y == bh - 1;
            pixels[to] = shape[from];
            pixels[to + 1] = shape[from + 1];
            pixels[to + 2] = shape[from + 2];
            pixels[to + 3] = border ? (byte)0 : shape[from + 3];
        }
        return new RasterImage(bw, bh, pixels);
    }
}
