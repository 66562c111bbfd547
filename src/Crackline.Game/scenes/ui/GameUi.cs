using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Crackline.Game.UI;

namespace Crackline.Game.Scenes.UI;

/// <summary>Builds the game scene's canvas with every panel and hands the references to the UI manager.</summary>
public static class GameUi
{
    private static readonly PerRun<bool> MenuShown = new(false);

    /// <summary>The canvas, the UI manager and its panels; the main menu shows at the first level of an app run only.</summary>
    public static UiManager Build(GameLinks links, IReadOnlyList<LineColourItem> lineColours, bool showMainMenu = true)
    {
        var root = UiFactory.CreateCanvas("Canvas").GameObject;
        var canvas = (RectTransform)root.Transform;

        var ui = root.AddComponent<UiManager>();
        ui.privacyPolicyUrl = links.privacyPolicyUrl;
        HudBuilder.Build(ui, canvas);
        PanelBuilder.BuildResults(ui, canvas);
        ShopBuilder.Build(ui, canvas, lineColours);
        PanelBuilder.BuildSettings(ui, canvas);
        PanelBuilder.BuildHintOffer(ui, canvas);
        var rateUs = PanelBuilder.BuildRateUs(ui, canvas, links.storeAppDetailsUrl);
        PanelBuilder.BuildMainMenu(ui, canvas, show: showMainMenu && !MenuShown.Value);
        MenuShown.Value = true;

        var keys = root.AddComponent<UiKeyboard>();
        keys.ui = ui;
        keys.rateUs = rateUs;
        return ui;
    }
}
