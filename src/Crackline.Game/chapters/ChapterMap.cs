using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Level;

namespace Crackline.Game.Chapters;

/// <summary>
/// The chapters one page each, their levels with their stars, reached from the main menu. A won level
/// starts a replay; the saved level is played as Play plays it; locked levels take no press.
/// Keys: arrows move the cursor, Enter or Space plays it, Esc goes back and C on the main menu opens the map, both through the UI's keys.
/// </summary>
public sealed class ChapterMap : Behaviour
{
    public LevelRoster? roster;
    public GameObject? mainMenu;
    public GameObject[] pages = Array.Empty<GameObject>();
    public MapTile[] tiles = Array.Empty<MapTile>();
    public Image? header;
    public Text? chapterName;
    public Text? chapterCount;
    public Text? starCount;
    public Image[] dots = Array.Empty<Image>();
    public RectTransform? cursor;
    public int columns = 5;

    public int Page { get; private set; }
    public int Cursor { get; private set; }
    public bool Shown => GameObject.ActiveInHierarchy;

    private static int Saved => PrefsManager.level;

    /// <summary>Shows the map over the menu, on the chapter of the level Play starts.</summary>
    public void Open()
    {
        if (roster is null || roster.Count == 0) return;
        mainMenu?.SetActive(false);
        GameObject.SetActive(true);
        Refresh();
        int current = MapProgress.Current(Saved, roster.Count);
        Cursor = current;
        ShowPage(PageOf(current));
        Select(current);
    }

    /// <summary>Back to the main menu.</summary>
    public void Back()
    {
        GameObject.SetActive(false);
        mainMenu?.SetActive(true);
    }

    public void Refresh()
    {
        if (roster is null) return;
        foreach (var tile in tiles)
        {
            var accent = roster.ChapterOf(tile.level).Accent;
            tile.Show(MapProgress.StateOf(tile.level, Saved, roster.Count), LevelStars.Best(roster.Ids[tile.level]), accent);
        }
    }

    public void ShowPage(int page)
    {
        if (roster is null || page < 0 || page >= roster.Chapters.Count) return;
        Page = page;
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        var chapter = roster.Chapters[page];
        if (header is not null) header.Color = chapter.Accent;
        if (chapterName is not null) chapterName.Content = chapter.Name;
        if (chapterCount is not null)
            chapterCount.Content = string.Format(CultureInfo.InvariantCulture, "CHAPTER {0} OF {1}", page + 1, roster.Chapters.Count);
        int won = Enumerable.Range(chapter.First, chapter.Count).Sum(l => LevelStars.Best(roster.Ids[l]));
        if (starCount is not null) starCount.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", won, chapter.Count * 3);
        for (int i = 0; i < dots.Length; i++) dots[i].Color = i == page ? roster.Chapters[i].Accent : roster.Chapters[i].Accent.WithAlpha(0.3f);
        if (!chapter.Holds(Cursor)) Select(chapter.First);
    }

    public void NextPage() => ShowPage(Page + 1);

    public void PreviousPage() => ShowPage(Page - 1);

    /// <summary>Moves the keyboard cursor to a level, turning to its chapter.</summary>
    public void Select(int level)
    {
        if (roster is null || level < 0 || level >= roster.Count) return;
        Cursor = level;
        int page = PageOf(level);
        if (page != Page) ShowPage(page);
        if (cursor is not null && tiles[level].Transform is RectTransform at) cursor.AnchoredPosition = at.AnchoredPosition;
    }

    private int PageOf(int level) => roster is null ? 0 : roster.Chapters.ToList().FindIndex(c => c.Holds(level));

    // Up and down keep to the chapter's grid.
    private void SelectInChapter(int level)
    {
        if (roster is not null && roster.ChapterOf(Cursor).Holds(level)) Select(level);
    }

    /// <summary>A press on a tile: the saved level plays as Play does, a won one is replayed, a locked one does nothing.</summary>
    public void Choose(int level)
    {
        if (level < 0 || level >= tiles.Length) return;
        switch (tiles[level].State)
        {
            case TileState.Current:
                GameObject.SetActive(false);
                break;
            case TileState.Won:
                LevelReplay.Begin(level);
                break;
        }
    }

    protected override void Update()
    {
        if (InputState.GetKeyDown(Key.Right)) Select(Cursor + 1);
        if (InputState.GetKeyDown(Key.Left)) Select(Cursor - 1);
        if (InputState.GetKeyDown(Key.Down)) SelectInChapter(Cursor + columns);
        if (InputState.GetKeyDown(Key.Up)) SelectInChapter(Cursor - columns);
        if (InputState.GetKeyDown(Key.Enter) || InputState.GetKeyDown(Key.Space)) Choose(Cursor);
    }
}
