using Crackline.Engine.Core;

namespace Crackline.Game.Level;

/// <summary>
/// The level templates in play order, each built the first time it is asked for: a scene plays one
/// level, and building all of them at every scene load cost thousands of objects and megabytes.
/// </summary>
public sealed class LevelTemplates
{
    private readonly LevelPreFabHandler?[] _built;
    private readonly Func<int, LevelPreFabHandler>? _build;

    public LevelTemplates(int count, Func<int, LevelPreFabHandler> build)
    {
        _built = new LevelPreFabHandler?[count];
        _build = build;
    }

    private LevelTemplates(LevelPreFabHandler[] built) => _built = built;

    public static readonly LevelTemplates None = new(Array.Empty<LevelPreFabHandler>());

    /// <summary>Templates that are already built.</summary>
    public static LevelTemplates Of(params LevelPreFabHandler[] built) => new((LevelPreFabHandler[])built.Clone());

    public int Length => _built.Length;

    public LevelPreFabHandler this[int index]
    {
        get
        {
            if (_built[index] is { } built) return built;
            // A template never runs, so its components must not wake while it is put together.
            using (BuildScope.Open()) return _built[index] = _build!(index);
        }
    }

    /// <summary>How many templates have been built so far.</summary>
    public int BuiltCount => _built.Count(t => t is not null);
}
