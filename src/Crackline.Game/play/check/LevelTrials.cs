using Crackline.Engine.Hosting;
using Crackline.Game.Data;
using Crackline.Game.Scenes;

namespace Crackline.Game.Play.Check;

/// <summary>Plays one level file with one script in a fresh app run, headless, until the level is decided.</summary>
public sealed class LevelTrials(GameContent content, int seed = 1)
{
    /// <summary>Game seconds a trial may take: drawing, taps and the level's timer fit well inside.</summary>
    private const int MaxSeconds = 60;

    public int Played { get; private set; }

    public PlayResult Play(LevelFile level, IPlayScript script)
    {
        Played++;
        CracklineScenes.Register(content with { Levels = new[] { level } }, new SceneOptions { ShowMainMenu = false });
        using var host = new GameHost(new HostOptions { Seed = seed, LogToConsole = false, AssetsDirectory = content.AssetsDirectory });
        host.LoadFirstScene(CracklineScenes.Game);
        host.Step();
        return PlaySession.Play(host, script, (int)(MaxSeconds / host.Options.FrameSeconds), atDecision: true);
    }
}
