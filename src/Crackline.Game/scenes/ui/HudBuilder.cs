/*
 * Builds the in-level HUD and stores the parts that change during play in the UI manager. The top
 * row holds settings, the level text and the coins; the row below holds hint, colour, skip and
 * cash. BuildClock puts a countdown and a retry button over that second row, both hidden at first.
 * Button presses go straight to methods of the UI manager, so this code keeps no state beyond its
 * shared sprites.
 */
using System.Numerics;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes.UI;

/// <summary>The in-level controls: level number, coins, settings, and the hint, colour, skip and cash buttons.</summary>
internal static class HudBuilder
{
    private static readonly Sprite Gear = new("ui.gear", SpriteShape.Ring, new Vector2(100, 100), Color.White, OutlineWidth: 22);

    // Settings button: 22..98 from the left; coin counter: 365..525. The level text keeps 8 px from both.
    private const float LevelGapLeft = 106, LevelGapRight = 357;
    /// <summary>
    /// Gives a centre of 231.5 and a width of 251. Moving or resizing the settings button or the
    /// coin counter means changing the two edges above as well.
    /// </summary>
    private const float LevelGapCentre = (LevelGapLeft + LevelGapRight) / 2, LevelGapWidth = LevelGapRight - LevelGapLeft;

    public static void Build(UiManager ui, RectTransform canvas)
    {
        var hud = Stretch("GameplayPanel", canvas);
        ui.gameplayPanel = hud.GameObject;
        // The number sits in the gap between the settings button and the coin counter, whatever its width.
        ui.levelTxt = Label("LevelText", hud, "LEVEL 1", new Vector2(0, 1), new Vector2(LevelGapCentre, -60), new Vector2(LevelGapWidth, 70), 46, Ink, bold: true);
        // The upper limit matches the label's own size of 46, so short texts keep it and wider
        // ones can shrink into the gap.
        var fit = ui.levelTxt.GameObject.AddComponent<ShrinkToFit>();
        (fit.label, fit.maxFontSize) = (ui.levelTxt, 46);

        var settings = Button("SettingsButton", hud, "", new Vector2(0, 1), new Vector2(60, -60), new Vector2(76, 76), Ink, ui.OnClickSettingsBtn);
        // Takes no pointer, so a press on the icon reaches the button beneath it.
        Fill(Place("Gear", settings.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(44, 44)), Color.White, Gear).RaycastTarget = false;
        ui.settingBtn = settings.GameObject;

        var coins = Place("Coins", hud, new Vector2(1, 1), new Vector2(-95, -60), new Vector2(160, 60));
        Fill(coins, Ink.WithAlpha(0.85f), Rounded);
        Fill(Place("Coin", coins, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(40, 40)), Gold, Round);
        ui.coinsTxt = Label("CoinsText", coins, "0", new Vector2(0.5f), new Vector2(18, 0), new Vector2(100, 50), 32, Color.White, bold: true);

        // The second row stays above every level's objects; the bottom of the board holds the ground and the banner.
        var row = new Vector2(0.5f, 1f);
        // Four buttons 120 wide, 130 apart, leave gaps of 10 and span 510 units around the centre.
        // A wider button or a fifth one needs new positions for the whole row.
        var size = new Vector2(120, 64);
        var hint = Button("HintButton", hud, "HINT", row, new Vector2(-195, -140), size, Accent, ui.OnClickShowHint, 30);
        // Two fields of the manager refer to the same object, so hiding one hides the other.
        ui.hintBtn = ui.hintButton = hint.GameObject;
        BuildHintBadge(ui, hint.Transform);
        ui.lineColorBtn = Button("LineColorButton", hud, "COLOR", row, new Vector2(-65, -140), size, Good, ui.OnCLickColorPanel, 30).GameObject;
        ui.skipBtn = Button("SkipButton", hud, "SKIP", row, new Vector2(65, -140), size, Reward, ui.OnClickSkipLevel, 30).GameObject;
        ui.adCashBtn = Button("AdCashButton", hud, "+100", row, new Vector2(195, -140), size, Gold, ui.AddRewardedCash, 30).GameObject;
        AdTag(ui.skipBtn.Transform);
        AdTag(ui.adCashBtn.Transform);
        BuildClock(ui, hud);
    }

    private static readonly Sprite ClockRing = new("ui.clock-ring", SpriteShape.Ring, new Vector2(100, 100), Color.White, OutlineWidth: 16);

    // Where the buttons row was: the stroke has hidden it by the time the clock runs.
    private static void BuildClock(UiManager ui, RectTransform hud)
    {
        // The component sits on the HUD panel, not on the clock, because the clock object itself
        // is switched off below.
        var clockUi = hud.GameObject.AddComponent<LevelClock>();
        var clock = Place("Clock", hud, new Vector2(0.5f, 1f), new Vector2(-40, -140), new Vector2(76, 76));
        // Face, track, ring and number are stacked in this order, so the coloured ring covers the
        // faint track and the number stays on top.
        Fill(Place("Face", clock, new Vector2(0.5f), Vector2.Zero, new Vector2(76, 76)), Color.White.WithAlpha(0.9f), Round).RaycastTarget = false;
        Fill(Place("Track", clock, new Vector2(0.5f), Vector2.Zero, new Vector2(76, 76)), Ink.WithAlpha(0.15f), ClockRing).RaycastTarget = false;
        // Same size and sprite as the track; the radial fill set next lets part of it disappear
        // and uncover the track.
        var ring = Fill(Place("Ring", clock, new Vector2(0.5f), Vector2.Zero, new Vector2(76, 76)), Accent, ClockRing);
        (ring.FillMethod, ring.FillOrigin, ring.FillClockwise, ring.RaycastTarget) = (FillMethod.Radial360, 1, false, false);
        clockUi.ring = ring;
        clockUi.seconds = Label("Seconds", clock, "6", new Vector2(0.5f), Vector2.Zero, new Vector2(60, 50), 32, Ink, bold: true);
        clockUi.clock = clock.GameObject;
        // Spans 10 to 150 from the centre, while the clock ends at -2, so the two stand side by
        // side.
        clockUi.retryButton = Button("WaitRetryButton", hud, "RETRY", new Vector2(0.5f, 1f), new Vector2(80, -140), new Vector2(140, 64), Accent, ui.OnClickRetry, 30).GameObject;
        clock.GameObject.SetActive(false);
        clockUi.retryButton.SetActive(false);
    }

    // Child 0 counts the hints left; child 1 says the next hint costs an ad.
    private static void BuildHintBadge(UiManager ui, Engine.Core.Transform hint)
    {
        // The order of the two children is part of the contract: swapping Count and Ad would swap
        // what their indexes mean.
        var badge = Place("HintNotification", hint, new Vector2(1, 1), new Vector2(-8, -8), new Vector2(44, 44));
        var count = Place("Count", badge, new Vector2(0.5f), Vector2.Zero, new Vector2(44, 44));
        Fill(count, Bad, Round).RaycastTarget = false;
        ui.hintTxt = Label("HintText", count, "0", new Vector2(0.5f), Vector2.Zero, new Vector2(44, 44), 26, Color.White, bold: true);
        var ad = Place("Ad", badge, new Vector2(0.5f), Vector2.Zero, new Vector2(44, 44));
        Fill(ad, Reward, Round).RaycastTarget = false;
        Label("AdText", ad, "AD", new Vector2(0.5f), Vector2.Zero, new Vector2(44, 44), 20, Color.White, bold: true);
        // Hidden on its own while the count stays active, so showing the badge first reveals the
        // number. The badge as a whole also starts hidden.
        ad.GameObject.SetActive(false);
        badge.GameObject.SetActive(false);
        ui.hintBtnNotification = badge.GameObject;
    }

    private static void AdTag(Engine.Core.Transform button)
    {
        // Hangs over the button's top right corner, 10 units past the side and 6 above the top.
        // Its background takes no pointer, so it doesn't block the button.
        var tag = Place("AdTag", button, new Vector2(1, 1), new Vector2(-10, -6), new Vector2(40, 24));
        Fill(tag, Ink, Rounded).RaycastTarget = false;
        Label("Text", tag, "AD", new Vector2(0.5f), Vector2.Zero, new Vector2(40, 24), 16, Color.White, bold: true);
    }
}
