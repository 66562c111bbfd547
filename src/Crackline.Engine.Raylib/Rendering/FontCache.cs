using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// One TrueType face, rasterized lazily at a few sizes; text is drawn from the smallest
/// size at or above the wanted one, so it is only ever scaled down a little and stays crisp.
/// Falls back to Raylib's built-in font when the file is missing. A size first gets only the
/// printable ASCII glyphs, a third of the set and so of the start's rasterizing; the first text
/// beyond them brings the whole set.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly string? _path;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];
    private readonly Font?[] _basic = new Font?[Sizes.Length];
    private readonly List<Font> _retired = new();

    public FontCache(string? fontPath)
    {
        _path = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
    }

    public bool HasFile => _path is not null;

    /// <summary>Screen pixels per window pixel (above 1 on high-DPI screens): glyphs are rasterized at that density.</summary>
    public static float Density { get; set; } = 1f;

    /// <summary>A font with every glyph of <paramref name="text"/>, to draw it <paramref name="pixelSize"/> pixels tall.</summary>
    public Font For(float pixelSize, string text)
    {
        if (_path is null) return GetFontDefault();
        int i = 0;
        float wanted = pixelSize * Density;
        while (i < Sizes.Length - 1 && Sizes[i] < wanted) i++;
        if (_fonts[i] is { } loaded) return loaded;
        if (FontGlyphs.AllBasic(text)) return _basic[i] ??= Load(Sizes[i], FontGlyphs.Basic);
        // the basic atlas may be drawn from earlier this frame: it goes once the frame's batch is drawn
        if (_basic[i] is { } basic) _retired.Add(basic);
        _basic[i] = null;
        var font = Load(Sizes[i], FontGlyphs.Codepoints);
        _fonts[i] = font;
        return font;
    }

    /// <summary>Lets go of the basic atlases the whole sets replaced, after drawing what was batched from them.</summary>
    public void ReleaseRetired()
    {
        if (_retired.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var font in _retired) UnloadFont(font);
        _retired.Clear();
    }

    private Font Load(int size, int[] codepoints)
    {
        var font = LoadFontEx(_path!, size, codepoints, codepoints.Length);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        for (int i = 0; i < _fonts.Length; i++)
        {
            if (_fonts[i] is { } f) UnloadFont(f);
            if (_basic[i] is { } b) UnloadFont(b);
            _fonts[i] = _basic[i] = null;
        }
        foreach (var font in _retired) UnloadFont(font);
        _retired.Clear();
    }
}
