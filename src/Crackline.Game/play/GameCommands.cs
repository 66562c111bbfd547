using Crackline.Game.Data;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Game.Level;
using Crackline.Game.Play.Check;
using Crackline.Game.Scenes;

namespace Crackline.Game.Play;

/// <summary>The game's part of the command line: --check-levels, --level, --play and --record.</summary>
public static class GameCommands
{
    public const int Won = 0;
    public const int Failed = 1;
    /// <summary>Exit code when what was asked cannot be run (a recording that cannot be read).</summary>
    public const int Refused = 2;

    /// <summary>Seconds the launch scene may take to hand over to the game scene.</summary>
    private const double LaunchLimitSeconds = 60;

    /// <summary>--check-levels: every level and settings file checked, each fault on its own line; 0 when all are sound.</summary>
    public static int CheckLevels(string assetsDirectory, TextWriter output, TextWriter errors, string? dataDirectory = null)
    {
        var faults = LevelCheck.Run(assetsDirectory, dataDirectory, path => output.WriteLine("checked " + path));
        foreach (var fault in faults) errors.WriteLine(fault);
        if (faults.Count > 0) return Failed;
        output.WriteLine("levels ok");
        return Won;
    }

    /// <summary>
    /// --check-levels --deep: every level file validated, then measured in a child process of its own,
    /// a table printed per level; 0 when every level meets the thresholds, 1 when one does not, 2 when a file is
    /// refused or a level could not be measured.
    /// </summary>
    /// <param name="onlyFile">One level file (a level in the making) in place of the shipped set.</param>
    /// <param name="tablePath">Where the page of every level's measures goes, if anywhere.</param>
    public static int CheckLevelsDeep(string assetsDirectory, ChildCommand child, TextWriter output, TextWriter errors, string? onlyFile = null, string? tablePath = null)
    {
        bool sound = onlyFile is null ? CheckLevels(assetsDirectory, TextWriter.Null, errors) == Won : LevelFileCheck.Run(onlyFile, TextWriter.Null, errors) == Won;
        if (!sound) return Refused;
        var check = DeepCheck.Run(assetsDirectory, child, onlyFile);
        check.Write(output);
        if (tablePath is not null)
        {
            try { LevelSummary.Write(tablePath, check, assetsDirectory); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"crackline: cannot write {tablePath}: {e.Message}");
                return Refused;
            }
        }
        return check.AnyUnmeasured ? Refused : check.AllPass ? Won : Failed;
    }

    /// <summary>The child's part of the deep check: one level file measured, its report printed as one line of JSON.</summary>
    public static int CheckOneLevel(string levelFile, string assetsDirectory, TextWriter output, TextWriter errors)
    {
        DeepLevelCheck check;
        // A broken file among the game's own is a clear refusal, which the parent check shows as this level's reason.
        try { check = new DeepLevelCheck(LevelCheckSettings.Load(assetsDirectory), new LevelTrials(GameContent.Load(assetsDirectory))); }
        catch (LevelFileException e)
        {
            errors.WriteLine($"crackline: {e.Message}");
            return Refused;
        }
        output.WriteLine(System.Text.Json.JsonSerializer.Serialize(check.Measure(levelFile), DeepCheckRunner.Json));
        return Won;
    }

    /// <summary>
    /// Runs the host from the launch scene as the request asks: plain play, recorded play, or scripted
    /// play until the level's result is settled (prints "won level N" or "failed level N").
    /// Returns the exit code.
    /// </summary>
    public static int Run(PlayRequest request, GameHost host, IReadOnlyList<LevelFile> levels, TextWriter output, TextWriter errors)
    {
        IPlayScript? script = null;
        int? level = request.Level;
        if (request.Play is { } play)
        {
            try
            {
                (script, level) = Script(play, level, levels);
            }
            catch (InvalidDataException e)
            {
                errors.WriteLine($"crackline: {e.Message}");
                return Refused;
            }
        }
        // Only a change is written, so a fresh store asked for level 1 stays empty.
        if (level is { } n && PrefsManager.level != n - 1) PrefsManager.level = n - 1;
        if (request.RecordPath is { } record) host.Runtime.AddSystem(new PlayRecorder(record, host));
        // A scripted run keeps the headless clock in the window too, so its result does not hang on frame times.
        if (script is not null) host.UseFixedClock();
        host.LoadFirstScene(CracklineScenes.Launch);
        if (script is null)
        {
            host.Run(request.Frames);
            return Won;
        }
        return Play(host, script, output);
    }

    private static (IPlayScript script, int? level) Script(string play, int? level, IReadOnlyList<LevelFile> levels) => play switch
    {
        "solution" => (new DeferredSolution(levels), level),
        "nothing" => (LevelScript.Nothing(), level),
        _ => Recorded(RecordedPlay.Load(play), level),
    };

    private static (IPlayScript, int?) Recorded(RecordedPlay recording, int? level) => (new RecordedScript(recording), level ?? recording.Level);

    private static int Play(GameHost host, IPlayScript script, TextWriter output)
    {
        // A scripted run drives the pointer itself, in the window too, and closes its own ads.
        host.Runtime.InputSource = host.Scripted;
        SdkDevice.Unattended = true;
        int frames = (int)Math.Ceiling(LaunchLimitSeconds / host.Options.FrameSeconds);
        // The script starts where a recording starts: the game scene's first frame with nothing over it.
        if (!host.RunUntil(() => PlayReady.Now || host.HasQuit, frames) || host.HasQuit)
        {
            output.WriteLine("failed level " + Saturating.Shown(PrefsManager.level));
            return Failed;
        }
        int number = Saturating.Add(PrefsManager.level, 1);
        var result = PlaySession.Play(host, script);
        output.WriteLine(PlaySession.Describe(result.Outcome, number));
        if (!result.Won) output.WriteLine(PlaySession.DescribeReason(result.Reason));
        return result.Won ? Won : Failed;
    }

    // The solution belongs to the level the game scene loads, which is known only once it has.
    private sealed class DeferredSolution(IReadOnlyList<LevelFile> levels) : IPlayScript
    {
        private LevelScript? _script;

        public bool Done => _script?.Done ?? false;

        public void Drive(GameHost host, float frameSeconds)
        {
            if (_script is null)
            {
                if (LevelManager.Instance is not { } lm || lm.currlevel < 0 || lm.currlevel >= levels.Count) return;
                _script = LevelScript.Solution(levels[lm.currlevel]);
            }
            _script.Drive(host, frameSeconds);
        }
    }
}
