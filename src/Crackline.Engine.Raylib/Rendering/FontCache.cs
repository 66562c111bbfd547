using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// One TrueType face, rasterized lazily at a few sizes; text is drawn from the smallest
/// size at or above the wanted one, so it is only ever scaled down a little and stays crisp.
/// Falls back to Raylib's built-in font when the file is missing. A size holds only the glyph
/// groups its texts used so far (<see cref="GlyphSet"/>): an atlas of every glyph takes
/// megabytes at the large sizes and most of the first frame's rasterizing at the small ones.
/// No atlas keeps its glyphs' own pictures once it is made.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly string? _path;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];
    private readonly GlyphSet?[] _grown = new GlyphSet?[Sizes.Length];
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
        return Grown(i, text);
    }

    private Font Grown(int i, string text)
    {
        var glyphs = _grown[i] ??= new GlyphSet();
        if (!glyphs.Take(text) && _fonts[i] is { } loaded) return loaded;
        // the smaller atlas may be drawn from earlier this frame: it goes once the frame's batch is drawn
        if (_fonts[i] is { } old) _retired.Add(old);
        var font = Load(_path!, Sizes[i], glyphs.ToArray());
        _fonts[i] = font;
        return font;
    }

    /// <summary>Lets go of the atlases larger ones replaced, after drawing what was batched from them.</summary>
    public void ReleaseRetired()
    {
        if (_retired.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var font in _retired) UnloadFont(font);
        _retired.Clear();
    }

    private static unsafe Font Load(string path, int size, int[] codepoints)
    {
        var font = LoadFontEx(path, size, codepoints, codepoints.Length);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // text is drawn from the atlas; the glyphs' own pictures are a second copy of it nobody reads
        for (int g = 0; g < font.GlyphCount; g++)
        {
            UnloadImage(font.Glyphs[g].Image);
            font.Glyphs[g].Image = default;
        }
        return font;
    }

    public void Dispose()
    {
        for (int i = 0; i < _fonts.Length; i++)
        {
            if (_fonts[i] is { } f) UnloadFont(f);
            _fonts[i] = null;
        }
        foreach (var font in _retired) UnloadFont(font);
        _retired.Clear();
    }
}
