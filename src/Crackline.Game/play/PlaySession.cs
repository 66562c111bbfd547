using Crackline.Engine.Hosting;
using Crackline.Game.Level;

namespace Crackline.Game.Play;

public enum PlayOutcome { Won, Failed }

/// <summary>
/// Plays the loaded level with a script until its result is settled: after a win, past the saved
/// level's increase; after a failure, past the failure panel.
/// </summary>
public static class PlaySession
{
    /// <summary>Seconds after the script ends with no stroke timer running before the level counts as not won.</summary>
    public const float IdleLimitSeconds = 10f;

    public static PlayOutcome Run(GameHost host, LevelScript script, int maxFrames = 60 * 120)
    {
        float frame = (float)host.Options.FrameSeconds;
        float idle = 0;
        int savedAtStart = PrefsManager.level;
        for (int i = 0; i < maxFrames; i++)
        {
            script.Drive(host, frame);
            host.Step();
            var lm = LevelManager.Instance;
            if (lm is null) continue;
            if (lm.win && PrefsManager.level > savedAtStart) return PlayOutcome.Won;
            if (lm.levelfailed && lm.levelFinished) return PlayOutcome.Failed;
            // Without a finished stroke the timer never starts; a level left alone is not won.
            bool waiting = script.Done && !lm.calculateGameTime && !lm.levelFinished && !lm.levelfailed;
            idle = waiting ? idle + frame : 0;
            if (idle >= IdleLimitSeconds) return PlayOutcome.Failed;
        }
        return PlayOutcome.Failed;
    }

    /// <summary>The line the program prints: "won level N" or "failed level N" (N 1-based).</summary>
    public static string Describe(PlayOutcome outcome, int levelNumber) =>
        (outcome == PlayOutcome.Won ? "won level " : "failed level ") + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
