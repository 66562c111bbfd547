using Crackline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// Textures of procedural sprites, rendered once per sprite and resolution and kept until the
/// window closes. Resolutions come in powers of two of pixels per world unit, so a resize makes
/// at most a few versions of a sprite.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    // keyed by look, not by instance: scenes build their sprites anew on every load, and two eggs of
    // one kind are two equal sprites, which would otherwise be rasterized and kept once each
    private readonly Dictionary<(Sprite Sprite, float PixelsPerUnit), Texture2D> _textures = new(new SameLook());

    public int Count => _textures.Count;

    /// <summary>The sprite's texture for drawing at about <paramref name="pixelsPerUnit"/> window pixels per world unit.</summary>
    public Texture2D For(Sprite sprite, float pixelsPerUnit)
    {
        float bucket = Bucket(pixelsPerUnit, MathF.Max(sprite.Size.X, sprite.Size.Y));
        if (_textures.TryGetValue((sprite, bucket), out var texture)) return texture;
        texture = Upload(SpriteRaster.Render(sprite, bucket));
        _textures[(sprite, bucket)] = texture;
        return texture;
    }

    /// <summary>
    /// The next power of two at or above the wanted density, fractions included, and enough for 8
    /// pixels along the sprite's longest side: a UI sprite measured in hundreds of units is
    /// rasterized at its drawn size, not eight times over (slow to make and to sample).
    /// </summary>
    internal static float Bucket(float pixelsPerUnit, float longestSide = 1f)
    {
        float wanted = MathF.Max(pixelsPerUnit, 8f / MathF.Max(longestSide, 1e-3f));
        float b = 1f / 1024;
        while (b < wanted && b < 4096) b *= 2;
        return b;
    }

    internal static unsafe Texture2D Upload(RasterImage raster)
    {
        fixed (byte* data = raster.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = raster.Width,
                Height = raster.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    internal sealed class SameLook : IEqualityComparer<(Sprite Sprite, float PixelsPerUnit)>
    {
        public bool Equals((Sprite Sprite, float PixelsPerUnit) a, (Sprite Sprite, float PixelsPerUnit) b)
        {
            if (a.PixelsPerUnit != b.PixelsPerUnit) return false;
            Sprite x = a.Sprite, y = b.Sprite;
            if (ReferenceEquals(x, y)) return true;
            return x.Name == y.Name && x.Shape == y.Shape && x.Size == y.Size && x.Fill == y.Fill && x.Outline == y.Outline
                && x.OutlineWidth == y.OutlineWidth && x.CornerRadius == y.CornerRadius && SamePoints(x.Points, y.Points);
        }

        public int GetHashCode((Sprite Sprite, float PixelsPerUnit) key) =>
            HashCode.Combine(key.Sprite.Name, key.Sprite.Shape, key.Sprite.Size, key.Sprite.Fill, key.PixelsPerUnit);

        private static bool SamePoints(IReadOnlyList<System.Numerics.Vector2>? p, IReadOnlyList<System.Numerics.Vector2>? q)
        {
            if (ReferenceEquals(p, q)) return true;
            if (p is null || q is null || p.Count != q.Count) return false;
            for (int i = 0; i < p.Count; i++) if (p[i] != q[i]) return false;
            return true;
        }
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) UnloadTexture(t);
        _textures.Clear();
    }
}
