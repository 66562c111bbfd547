using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Crackline.Game.Level;

namespace Crackline.Game.UI;

/// <summary>
/// The time left after the stroke, as a ring that empties, and a retry button for the whole wait
/// until a result panel opens, so a stroke that plainly missed need not be sat out.
/// </summary>
public sealed class LevelClock : Behaviour
{
    public GameObject? clock;
    public Image? ring;
    public Text? seconds;
    public GameObject? retryButton;

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        var lm = LevelManager.Instance;
        var ui = UiManager.instance;
        bool counting = lm is { calculateGameTime: true, levelFinished: false, levelfailed: false, win: false };
        clock?.SetActive(counting);
        if (counting)
        {
            float left = Math.Clamp(lm!.Timer - lm.time, 0, lm.Timer);
            if (ring is not null) ring.FillAmount = lm.Timer > 0 ? left / lm.Timer : 0;
            if (seconds is not null) seconds.Content = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        }
        bool resultShown = ui is not null && (Shown(ui.FailPanel) || Shown(ui.winPanel));
        bool waiting = lm is not null && !lm.win && !resultShown && (counting || lm.levelfailed);
        retryButton?.SetActive(waiting);
    }

    private static bool Shown(GameObject? panel) => panel is not null && panel.ActiveSelf;
}
