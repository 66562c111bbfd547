using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes.UI;

namespace Crackline.Game.Scenes;

/// <summary>What the scenes are built from, read once from the assets folder at start-up.</summary>
public sealed record GameContent(GameSettings Settings, IReadOnlyList<LevelFile> Levels, GameLinks Links, IReadOnlyList<LineColourItem> Shop, string AssetsDirectory)
{
    /// <summary>The chapters over the levels (assets/chapters.json).</summary>
    public IReadOnlyList<ChapterSpec> Chapters { get; init; } = Array.Empty<ChapterSpec>();

    /// <summary>Reads settings, levels, links, and the shop; a bad file is refused naming the file and field.</summary>
    public static GameContent Load(string assetsDirectory, bool development = false)
    {
        // the level files do not depend on the settings: read them meanwhile; a bad settings file is still refused first
        var reading = Task.Run(() => LevelLoader.LoadAll(Path.Combine(assetsDirectory, "levels")));
        var settings = SettingsLoader.Load(assetsDirectory, development);
        var levels = reading.GetAwaiter().GetResult().Select(l => l.level).ToArray();
        var links = GameLinks.Load(assetsDirectory);
        var shop = ShopSettings.Load(assetsDirectory, settings.Scene.LineColors);
        var chapters = ChapterLoader.Load(assetsDirectory, levels);
        return new GameContent(settings, levels, links, shop, assetsDirectory) { Chapters = chapters };
    }

    /// <summary>The same content with one level in place of the shipped set.</summary>
    public GameContent WithOnly(LevelFile level)
    {
        Settings.Scene.TotalLevel = 1;
        return this with { Levels = [level] };
    }
}
