using System.Globalization;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Game.Level;
using Crackline.Game.UI;

namespace Crackline.Game.Play;

public enum PlayOutcome { Won, Failed }

/// <summary>
/// Plays the loaded level with a script until its result is settled: after a win, past the saved
/// level's increase; after a failure, past the failure panel; and past any ad shown then.
/// </summary>
public static class PlaySession
{
    /// <summary>Seconds after the script ends with no stroke timer running before the level counts as not won.</summary>
    public const float IdleLimitSeconds = 10f;

    public static PlayOutcome Run(GameHost host, IPlayScript script, int maxFrames = 60 * 120)
    {
        float frame = (float)host.Options.FrameSeconds;
        float idle = 0;
        PlayOutcome? outcome = null;
        for (int i = 0; i < maxFrames; i++)
        {
            if (outcome is { } settled && !AppFocus.IsCovered) return settled;
            // While a full-screen ad is up the game sees no frames, so the player's hand waits too.
            if (AppFocus.IsCovered)
            {
                host.Step();
                continue;
            }
            DismissPopups();
            script.Drive(host, frame);
            if (script.FrameSeconds is { } seconds && host.HasFixedClock) host.Step(seconds);
            else host.Step();
            if (LevelManager.Instance is not { } lm) continue;
            if (lm.win && lm.WinStored) outcome = PlayOutcome.Won;
            else if (lm.levelfailed && lm.levelFinished && !lm.IsInvoking(nameof(LevelManager.OpenFailedPanel))) outcome = PlayOutcome.Failed;
            // Without a finished stroke the timer never starts; a level left alone is not won.
            bool waiting = script.Done && !lm.calculateGameTime && !lm.levelFinished && !lm.levelfailed;
            idle = waiting ? idle + frame : 0;
            if (idle >= IdleLimitSeconds && outcome is null) outcome = PlayOutcome.Failed;
        }
        return outcome ?? PlayOutcome.Failed;
    }

    /// <summary>Closes the offers that open over the board, as a person would before drawing.</summary>
    public static void DismissPopups()
    {
        if (UiManager.instance is not { } ui) return;
        if (ui.rateUsPanel is { ActiveSelf: true } rate) rate.SetActive(false);
        if (ui.rewrdedHintPanel is { ActiveSelf: true } hint) hint.SetActive(false);
    }

    /// <summary>The line the program prints: "won level N" or "failed level N" (N 1-based).</summary>
    public static string Describe(PlayOutcome outcome, int levelNumber) =>
        (outcome == PlayOutcome.Won ? "won level " : "failed level ") + levelNumber.ToString(CultureInfo.InvariantCulture);
}
