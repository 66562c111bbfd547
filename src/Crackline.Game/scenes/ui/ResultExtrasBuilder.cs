/*
 * Adds a star row, a start-over line, map buttons and a replay note to result panels that already
 * exist, then hands them to two components. WinStars, on the win panel, gets the row and the line;
 * ReplayControls, on the UI manager's object, gets the parts a replay hides and the map buttons.
 * The panels must be built first, because their parts are looked up by name.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Chapters;
using Crackline.Game.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes.UI;

/// <summary>What the chapters add to the result panels and the HUD, placed by the panels' own layout.</summary>
internal static class ResultExtrasBuilder
{
    private static readonly string[] CoinParts = { "Coin", "Reward", "Total" };

    public static void Build(UiManager ui, ChapterMap map)
    {
        // Without a win card nothing at all is added, not even the fail panel's map button.
        if (ui.winPanel?.Transform.Find("Card") is not RectTransform winCard) return;
        // The stars crown the card, clear of whatever the card itself shows.
        float top = winCard.Size.Y / 2;
        var stars = ui.winPanel.AddComponent<WinStars>();
        stars.row = StarRowBuilder.Build("Stars", winCard, new Vector2(0, top + 14), 78, 96, new Color(0.85f, 0.85f, 0.85f), rise: 20, middleSize: 100);
        stars.loopLine = Label("StartOver", winCard, WinStars.StartOver, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(420, 30), 19, Reward, bold: true);

        var replay = ui.GameObject.AddComponent<ReplayControls>();
        replay.ui = ui;
        replay.map = map;
        var hidden = new List<GameObject>();
        var mapButtons = new List<GameObject>();
        foreach (var skip in new[] { ui.skipBtn, ui.FailPanel?.Transform.Find("Card/SkipButton")?.GameObject })
        {
            // A skip button that is missing or has no parent is passed over: no map button is made
            // for it.
            if (skip?.Transform is not RectTransform rect || rect.Parent is null) continue;
            hidden.Add(skip);
            var back = Button("MapButton", rect.Parent, "MAP", new Vector2(0.5f, 0.5f), Vector2.Zero, rect.Size, Reward, replay.BackToMap, 30);
            // Copying anchors, pivot, offset and size puts the map button exactly where the skip
            // button is, replacing the temporary centre and zero offset passed above.
            var at = (RectTransform)back.Transform;
            (at.AnchorMin, at.AnchorMax, at.Pivot) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
            (at.AnchoredPosition, at.SizeDelta) = (rect.AnchoredPosition, rect.SizeDelta);
            back.GameObject.SetActive(false);
            mapButtons.Add(back.GameObject);
        }
        foreach (var name in CoinParts)
            if (winCard.Find(name) is { } part) hidden.Add(part.GameObject);
        replay.hiddenInReplay = hidden.ToArray();
        replay.mapButtons = mapButtons.ToArray();
        // The search includes inactive objects, so the caption is found even while its text is
        // hidden.
        replay.nextCaption = winCard.Find("NextButton")?.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        var note = Label("ReplayNote", winCard, "A replay wins stars, not coins.", new Vector2(0.5f), new Vector2(0, 40), new Vector2(400, 40), 26, Ink);
        note.GameObject.SetActive(false);
        replay.replayNote = note.GameObject;
    }
}
