using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// One TrueType face, rasterized lazily at a few sizes; text is drawn from the smallest
/// size at or above the wanted one, so it is only ever scaled down a little and stays crisp.
/// Falls back to Raylib's built-in font when the file is missing.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly string? _path;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];

    public FontCache(string? fontPath)
    {
        _path = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
    }

    public bool HasFile => _path is not null;

    /// <summary>Screen pixels per window pixel (above 1 on high-DPI screens): glyphs are rasterized at that density.</summary>
    public static float Density { get; set; } = 1f;

    /// <summary>A font to draw text of <paramref name="pixelSize"/> pixels.</summary>
    public Font For(float pixelSize)
    {
        if (_path is null) return GetFontDefault();
        int i = 0;
        float wanted = pixelSize * Density;
        while (i < Sizes.Length - 1 && Sizes[i] < wanted) i++;
        if (_fonts[i] is { } loaded) return loaded;
        var font = LoadFontEx(_path, Sizes[i], FontGlyphs.Codepoints, FontGlyphs.Codepoints.Length);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[i] = font;
        return font;
    }

    public void Dispose()
    {
        for (int i = 0; i < _fonts.Length; i++)
        {
            if (_fonts[i] is { } f) UnloadFont(f);
            _fonts[i] = null;
        }
    }
}
