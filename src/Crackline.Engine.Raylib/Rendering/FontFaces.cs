using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>The game's faces, each read from its file in the assets folder on first use.</summary>
internal sealed class FontFaces : IDisposable
{
    private readonly FontCache[] _faces;

    public FontFaces(string assetsDirectory)
    {
        _faces = Enum.GetValues<FontFace>().Select(f => new FontCache(Path.Combine(assetsDirectory, Fonts.RelativePath(f)))).ToArray();
    }

    public FontCache this[FontFace face] => _faces[(int)face];

    public void ReleaseRetired()
    {
        foreach (var f in _faces) f.ReleaseRetired();
    }

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
    }
}
