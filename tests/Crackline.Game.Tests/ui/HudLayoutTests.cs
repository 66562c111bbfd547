/*
 * The game scene is opened with a prepared store and its HUD is then inspected. One class checks
 * that the level label keeps clear of its neighbours, the other that the hint badge appears at
 * once when no hints are left. Values are stored through SceneRun's callback, which runs before
 * the scene loads, so the UI reads them as it starts.
 */
using System.Numerics;
using Crackline.Engine.UI;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class HudLayoutTests
{
    /// <summary>
    /// Takes the smallest and largest x of the four corners, so it does not depend on their order.
    /// </summary>
    private static (float left, float right) ScreenSpan(string path)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ((RectTransform)SceneRun.Find(path).Transform).GetScreenCorners(corners);
        float min = float.MaxValue, max = float.MinValue;
        foreach (var c in corners) (min, max) = (MathF.Min(min, c.X), MathF.Max(max, c.X));
        return (min, max);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    [InlineData(1000)]
    public void A_level_number_of_any_width_stays_clear_of_the_coin_counter_and_the_settings_button(int level)
    {
        // The label shows the stored level plus one, hence level - 1.
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.level = level - 1);
        run.Host.RunFrames(3);
        var label = UiManager.instance!.levelTxt!;
        Assert.Equal("LEVEL " + level, label.Content);
        var (textLeft, textRight) = ScreenSpan("Canvas/GameplayPanel/LevelText");
        // The words are centred in their box, so their drawn width decides where they end.
        float scale = Screen.Width / (float)Screen.DesignWidth;
        // PreferredWidth is in design units and the spans are in screen pixels. On a screen twice
        // the design width, a text 200 units wide reaches 200 pixels to each side of the middle.
        float middle = (textLeft + textRight) / 2, half = label.PreferredWidth * scale / 2;
        Assert.True(middle + half < ScreenSpan("Canvas/GameplayPanel/Coins").left, $"LEVEL {level} runs under the coins");
        Assert.True(middle - half > ScreenSpan("Canvas/GameplayPanel/SettingsButton").right, $"LEVEL {level} runs under the settings button");
        // Keeps the label from clearing its neighbours by shrinking until it is hard to read.
        Assert.True(label.FontSize >= 24, $"LEVEL {level} shrank to {label.FontSize}");
    }
}

public class HintBadgeTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Without_hints_the_ad_badge_shows_from_the_start_of_the_attempt(int hints, bool shownAtOnce)
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.Hints = hints);
        run.Host.RunFrames(3);
        var badge = UiManager.instance!.hintBtnNotification!;
        Assert.Equal(shownAtOnce, badge.ActiveSelf);
        // The badge's second child is the ad mark, checked only with no hints left, when the badge
        // is shown.
        if (shownAtOnce) Assert.True(badge.Transform.GetChild(1).GameObject.ActiveSelf, "the badge says the next hint costs an ad");
    }
}
