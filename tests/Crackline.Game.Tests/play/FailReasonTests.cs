/*
 * Checks that a failed play reports its reason the same way in the play result, in the log and on
 * the level manager, and that level timers and timed taps take effect. Every test runs a
 * LevelPlay, which holds the game scene on a headless host, and feeds it a script until the level
 * ends or the play gives up. Level indexes count from 0 here, while the log line counts from 1.
 */
using Crackline.Engine.Physics;
using Crackline.Game.Data;
using Crackline.Game.Level;
using Crackline.Game.Play;

namespace Crackline.Game.Tests.Play;

public class FailReasonTests
{
    public static IEnumerable<object[]> Plays()
    {
        // Level 3: its good egg stands at the left; a stroke dropped on it breaks it.
        var good = LevelPlay.Levels[2].GoodEggs![0];
        yield return new object[] { 2, new[] { (good.X - 0.5f, good.Y + 0.9f), (good.X + 0.5f, good.Y + 0.9f) }, FailReason.GoodEggBroke };
        // This short stroke at the upper left of level 1 breaks nothing that decides the level, so
        // the timer runs out.
        yield return new object[] { 0, new[] { (-2.5f, 3.2f), (-2.1f, 3.2f) }, FailReason.TimeUp };
        yield return new object[] { 0, Array.Empty<(float, float)>(), FailReason.NoLine };
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_failed_play_says_why_and_the_level_manager_agrees(int level, (float x, float y)[] stroke, FailReason reason)
    {
        using var play = new LevelPlay(level);
        var lines = new List<string>();
        void Keep(Engine.Core.LogLevel _, string line) => lines.Add(line);
        // The log event is static and outlives the test, so the handler comes off in a finally
        // block even when the play throws.
        Engine.Core.Log.LineWritten += Keep;
        PlayResult result;
        try { result = PlaySession.Play(play.Host, stroke.Length == 0 ? LevelScript.Nothing() : LevelPlay.Stroke(stroke)); }
        finally { Engine.Core.Log.LineWritten -= Keep; }
        Assert.Equal(new PlayResult(PlayOutcome.Failed, reason), result);
        // The manager must log a failure exactly once. With no line drawn it logs none, since the
        // level itself has not failed.
        Assert.Equal(reason == FailReason.NoLine ? 0 : 1, lines.Count(l => l.Contains($"level {level + 1} failed: {reason.Describe()}", StringComparison.Ordinal)));
        // Left alone, the game itself never ends the level: only the play gives up on it.
        Assert.Equal(reason == FailReason.NoLine ? FailReason.None : reason, play.Manager.failReason);
        Assert.Equal(reason != FailReason.NoLine, play.Manager.lineMade);
    }

    [Fact]
    public void A_level_timer_replaces_the_scenes_and_a_level_without_one_keeps_it()
    {
        var file = LevelLoader.Parse("t.json", """{"timer":2,"badEggs":[{"x":0,"y":-2.95}],"obstacles":[{"x":0,"y":-3.6,"width":5.4,"height":0.4,"material":"green"}],"solution":[[-2.5,3.2],[-2.1,3.2]]}""");
        using (var play = new LevelPlay(file))
        {
            Assert.Equal(2f, play.Manager.Timer);
            // The egg sits at x 0 and the stroke ends at x -2.1, so the level can only run into
            // its own 2 s timer.
            Assert.True(play.DriveUntil(LevelScript.Solution(file), () => play.Manager.levelfailed, seconds: 8));
            Assert.InRange(play.Manager.time, 2f, 2.1f);
        }
        using var shipped = new LevelPlay(0);
        Assert.Equal(6f, shipped.Manager.Timer);
    }

    [Theory]
    [InlineData(0.6f, PlayOutcome.Won)]
    [InlineData(-1.0f, PlayOutcome.Failed)]
    [InlineData(null, PlayOutcome.Failed)]
    public void A_further_solution_makes_its_taps_at_their_times(float? tapAt, PlayOutcome outcome)
    {
        // Tap the wheel: the wheel must be tapped once the line lies over the post; tapped before the stroke, it drops alone.
        int index = LevelPlay.IndexOf("tap-the-wheel");
        var level = LevelPlay.Levels[index];
        var wheel = level.Wheel!;
        var further = new PlaySpec
        {
            Stroke = level.Solution,
            Taps = tapAt is { } at ? new() { new TimedTap { X = wheel.X, Y = wheel.Y, At = at } } : new(),
        };
        using var play = new LevelPlay(index);
        Assert.Equal(outcome, play.Play(LevelScript.Of(further)));
        // An early tap frees the wheel just as a late one does, so the body is Dynamic at 0.6 and
        // at -1.0 alike. Only the outcome tells the two apart.
        Assert.Equal(tapAt is not null, play.Handler.wheelController!.rb!.BodyType == RigidbodyType2D.Dynamic);
    }
}
