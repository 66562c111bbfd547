/*
 * Builds the chapter map as a hidden panel over the canvas, with a page of level tiles and a dot
 * for each chapter in the roster. Build creates the ChapterMap component first, and the helpers
 * then fill its fields and wire their buttons to its methods. Tiles are indexed by level across
 * the whole roster, while pages and dots are indexed by chapter. It must run after the main menu
 * and the keyboard handler exist, because it links the map to both.
 */
using System.Globalization;
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Chapters;
using Crackline.Game.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes.UI;

/// <summary>The chapter map panel, one page per chapter, and its button on the main menu.</summary>
internal static class ChapterMapBuilder
{
    /// <summary>
    /// Used for the tile layout and also handed to the map, so both agree on where a row ends.
    /// </summary>
    private const int Columns = 5;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TileSize = new(88, 104);
    /// <summary>
    /// Tile size plus the gaps: 12 units between columns and 18 between rows.
    /// </summary>
    private static readonly Vector2 TileStep = new(100, 122);
    private const float FirstRow = -300;

    public static ChapterMap Build(UiManager ui, LevelRoster roster)
    {
        var canvas = ui.Transform;
        var panel = Stretch("ChapterMapPanel", canvas);
        Fill(panel, Paper);
        var map = panel.GameObject.AddComponent<ChapterMap>();
        map.roster = roster;
        // Read once here, so the menu panel has to be built before the map.
        map.mainMenu = ui.mainMenuPanel;
        map.columns = Columns;

        Label("Title", panel, "CHAPTERS", Top, new Vector2(0, -70), new Vector2(480, 70), 52, Ink, bold: true);
        BuildHeader(map, panel);
        // Placed before the pages so that the tiles draw over it. At 102 by 118 it is 7 units
        // larger than a tile on all sides and shows as a frame.
        map.cursor = Place("Cursor", panel, Top, new Vector2(0, FirstRow), TileSize + new Vector2(14, 14));
        Fill(map.cursor, Ink, Rounded).RaycastTarget = false;
        BuildPages(map, panel, roster);
        BuildDots(map, panel, roster.Chapters);
        Label("Replay", panel, "Replay a won level for more stars.", Bottom, new Vector2(0, 255), new Vector2(480, 40), 24, Ink);
        Button("BackButton", panel, "BACK", Bottom, new Vector2(0, 175), new Vector2(260, 80), Accent, map.Back, 36);
        // Hidden last, once the whole tree is in place; the menu button's map.Open is the way in
        // that is wired here.
        panel.GameObject.SetActive(false);

        if (ui.mainMenuPanel is { } menu)
            Button("ChaptersButton", menu.Transform, "CHAPTERS", new Vector2(0.5f, 0.22f), new Vector2(0, -92), new Vector2(260, 66), Reward, map.Open, 32);
        // Without a UiKeyboard on the UI manager's object the map is still built, just not linked
        // to the keys.
        if (ui.GameObject.GetComponent<UiKeyboard>() is { } keys) keys.chapterMap = map;
        return map;
    }

    /// <summary>
    /// The name, count and star texts start empty; the references go to the map, which has to fill
    /// them for the page on show.
    /// </summary>
    private static void BuildHeader(ChapterMap map, RectTransform panel)
    {
        var header = Place("Header", panel, Top, new Vector2(0, -172), new Vector2(380, 104));
        map.header = Fill(header, Accent, Rounded);
        map.chapterName = Label("Name", header, "", new Vector2(0.5f), new Vector2(0, 18), new Vector2(360, 50), 36, Color.White, bold: true);
        map.chapterCount = Label("Count", header, "", new Vector2(0.5f), new Vector2(-60, -26), new Vector2(220, 34), 20, Color.White, bold: true);
        Fill(Place("Star", header, new Vector2(0.5f), new Vector2(78, -26), new Vector2(28, 28)), Gold, Star).RaycastTarget = false;
        map.starCount = Label("Stars", header, "", new Vector2(0.5f), new Vector2(130, -26), new Vector2(80, 34), 22, Color.White, bold: true,
            alignment: TextAnchor.MiddleLeft);
        Button("PreviousButton", panel, "<", Top, new Vector2(-228, -172), new Vector2(56, 104), Ink, map.PreviousPage, 40);
        Button("NextButton", panel, ">", Top, new Vector2(228, -172), new Vector2(56, 104), Ink, map.NextPage, 40);
    }

    private static void BuildPages(ChapterMap map, RectTransform panel, LevelRoster roster)
    {
        map.pages = new GameObject[roster.Chapters.Count];
        // Sized for the whole roster, so a level that lies in no chapter's range leaves a null
        // entry, and a range reaching past the roster's count throws.
        map.tiles = new MapTile[roster.Count];
        for (int c = 0; c < roster.Chapters.Count; c++)
        {
            var chapter = roster.Chapters[c];
            var page = Stretch("Chapter" + (c + 1).ToString(CultureInfo.InvariantCulture), panel);
            // End is exclusive: a chapter with First 10 and End 20 holds levels 10 to 19.
            for (int level = chapter.First; level < chapter.End; level++)
            {
                int slot = level - chapter.First;
                // Integer division gives the row and the remainder the column, centred on the
                // panel. Slot 0 lands at (-200, -300); slot 7 is column 2 of row 1, at (0, -422).
                var at = new Vector2((slot % Columns - (Columns - 1) / 2f) * TileStep.X, FirstRow - slot / Columns * TileStep.Y);
                map.tiles[level] = BuildTile(map, page, level, at);
            }
            map.pages[c] = page.GameObject;
        }
    }

    private static MapTile BuildTile(ChapterMap map, Transform page, int level, Vector2 at)
    {
        string shown = (level + 1).ToString(CultureInfo.InvariantCulture);
        // The click handler captures this call's own level parameter, so a tile keeps its level
        // while the loop in BuildPages moves on. Levels count from zero here and from one on
        // screen.
        var button = Button("Level" + shown, page, "", Top, at, TileSize, Color.White, () => map.Choose(level));
        var tile = button.GameObject.AddComponent<MapTile>();
        tile.level = level;
        tile.fill = button.GetComponent<Image>();
        tile.number = Label("Number", button.Transform, shown, new Vector2(0.5f), new Vector2(0, 14), new Vector2(84, 50), 38, Ink, bold: true);
        tile.caption = Label("Play", button.Transform, "PLAY", new Vector2(0.5f), new Vector2(0, -28), new Vector2(84, 28), 20, Good, bold: true);
        // Shares its position with the PLAY caption, so the two overlap if both are visible.
        tile.stars = StarRowBuilder.Build("Stars", button.Transform, new Vector2(0, -28), 24, 26, Color.White.WithAlpha(0.35f));
        return tile;
    }

    private static void BuildDots(ChapterMap map, RectTransform panel, IReadOnlyList<Chapter> chapters)
    {
        map.dots = new Image[chapters.Count];
        for (int i = 0; i < chapters.Count; i++)
        {
            // Centres the row whatever the number of chapters: three dots sit at -30, 0 and 30, a
            // single one at 0.
            var dot = Place("Dot" + (i + 1).ToString(CultureInfo.InvariantCulture), panel, Bottom, new Vector2((i - (chapters.Count - 1) / 2f) * 30, 305), new Vector2(18, 18));
            map.dots[i] = Fill(dot, chapters[i].Accent, Round);
            map.dots[i].RaycastTarget = false;
        }
    }
}
