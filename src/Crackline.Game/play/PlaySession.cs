using System.Globalization;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Game.Level;
using Crackline.Game.UI;

namespace Crackline.Game.Play;

public enum PlayOutcome { Won, Failed }

/// <summary>How a scripted play ended and, after a failure, why.</summary>
public readonly record struct PlayResult(PlayOutcome Outcome, FailReason Reason)
{
    public bool Won => Outcome == PlayOutcome.Won;
}

/// <summary>
/// Plays the loaded level with a script until its result is settled: after a win, past the saved
/// level's increase; after a failure, past the failure panel; and past any ad shown then.
/// </summary>
public static class PlaySession
{
    /// <summary>Seconds after the script ends with no stroke timer running before the level counts as not won.</summary>
    public const float IdleLimitSeconds = 10f;

    public static PlayOutcome Run(GameHost host, IPlayScript script, int maxFrames = 60 * 120) => Play(host, script, maxFrames).Outcome;

    /// <param name="atDecision">Stop once the level is decided (the win confirmed or the failure made), before its panels and ads.</param>
    public static PlayResult Play(GameHost host, IPlayScript script, int maxFrames = 60 * 120, bool atDecision = false)
    {
        float frame = (float)host.Options.FrameSeconds;
        float idle = 0;
        PlayOutcome? outcome = null;
        for (int i = 0; i < maxFrames; i++)
        {
            if (outcome is { } settled && (atDecision || !AppFocus.IsCovered)) return Result(settled);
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
            if (lm.win && (atDecision || lm.WinStored)) outcome = PlayOutcome.Won;
            else if (lm.levelfailed && (atDecision || (lm.levelFinished && !lm.IsInvoking(nameof(LevelManager.OpenFailedPanel))))) outcome = PlayOutcome.Failed;
            // Without a finished stroke the timer never starts; a level left alone is not won.
            bool waiting = script.Done && !lm.calculateGameTime && !lm.levelFinished && !lm.levelfailed;
            idle = waiting ? idle + frame : 0;
            if (idle >= IdleLimitSeconds && outcome is null) outcome = PlayOutcome.Failed;
        }
        return Result(outcome ?? PlayOutcome.Failed);
    }

    private static PlayResult Result(PlayOutcome outcome)
    {
        if (outcome == PlayOutcome.Won) return new PlayResult(outcome, FailReason.None);
        var lm = LevelManager.Instance;
        // A level left without a body never ends by itself; the play gives up on it.
        var reason = lm is { failReason: not FailReason.None } ? lm.failReason : lm is { lineMade: true } ? FailReason.TimeUp : FailReason.NoLine;
        return new PlayResult(outcome, reason);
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

    /// <summary>The line printed after a failure: "reason: good egg broke".</summary>
    public static string DescribeReason(FailReason reason) => "reason: " + reason.Describe();
}
