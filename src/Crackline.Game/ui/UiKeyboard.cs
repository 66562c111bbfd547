using Crackline.Engine.Core;
using Crackline.Engine.Input;

namespace Crackline.Game.UI;

/// <summary>Desktop keys that call the same operations as the screen's buttons.</summary>
public sealed class UiKeyboard : Behaviour
{
    public UiManager? ui;
    public RateUs? rateUs;
    public Chapters.ChapterMap? chapterMap;

    protected override void Update()
    {
        if (ui is null) return;
        if (InputState.GetKeyDown(Key.R)) ui.OnClickRetry();
        if (InputState.GetKeyDown(Key.N) && IsShown(ui.winPanel)) ui.ReloadScene();
        if (InputState.GetKeyDown(Key.M)) ui.OnClickSoundButton();
        if (InputState.GetKeyDown(Key.C) && IsShown(ui.mainMenuPanel)) chapterMap?.Open();
        // While the button is held, Esc cancels the stroke instead.
        if (InputState.GetKeyDown(Key.Escape) && !InputState.GetMouseButton(0)) Back();
    }

    // Esc closes the frontmost closable panel, or opens the settings when none is open, but only
    // while their button is shown: from the first stroke on the level runs and nothing may cover it.
    private void Back()
    {
        if (ui is null) return;
        if (chapterMap is { Shown: true }) chapterMap.Back();
        else if (IsShown(ui.SettingsPanel) || IsShown(ui.colorPanel)) ui.OnClickBackBtn();
        else if (IsShown(ui.rewrdedHintPanel)) ui.OnClickBackHintPanel();
        else if (IsShown(ui.rateUsPanel) && rateUs is not null) rateUs.RateUSPanelBackButtonPressed();
        else if (IsShown(ui.mainMenuPanel)) ui.OnClickPlay();
        else if (IsShown(ui.settingBtn) && !IsShown(ui.winPanel) && !IsShown(ui.FailPanel)) ui.OnClickSettingsBtn();
    }

    private static bool IsShown(GameObject? panel) => panel is not null && panel.ActiveInHierarchy;
}
