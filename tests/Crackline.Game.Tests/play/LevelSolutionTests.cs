/*
 * Plays the shipped levels with their own solutions, with no stroke, and with strokes that miss or
 * hit the wrong egg, then checks the outcome and the state behind it. Each play gets its own
 * LevelPlay, which must be disposed before the next begins, because the level manager, the saved
 * level and the camera are reached through statics. Tests that care about a moment inside the play
 * use DriveUntil, the others let the play run to its end. The last test repeats a whole run from
 * the launch scene to show that it is deterministic.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Play;

public class LevelSolutionTests
{
    [Theory]
    [MemberData(nameof(LevelPlay.LevelIndexes), MemberType = typeof(LevelPlay))]
    public void Every_shipped_solution_wins_its_level_through_the_level_mechanism(int index)
    {
        using var play = new LevelPlay(index);
        Assert.Equal(PlayOutcome.Won, play.PlaySolution());
        // A win moves the saved level on by one: solving index 4 leaves 5.
        Assert.Equal(index + 1, PrefsManager.level);
        Assert.Equal(play.Manager.totalEggs, play.Manager.eggdiedIndex);
        Assert.Equal(3, play.Manager.stars);

        var root = play.Handler.Transform;
        var lifts = root.GameObject.GetComponentsInChildren<LIftController>();
        // Where some lift takes lines, the finished stroke must have become a child of a lift,
        // which is how it gets carried.
        if (lifts.Any(l => !l.ignoreLine)) Assert.IsType<LIftController>(LevelPlay.Line!.Transform.Parent?.GameObject.GetComponent<LIftController>());
        Assert.All(lifts, l => Assert.True(l.move));
        if (play.Handler.wheelController is { } wheel) Assert.Equal(RigidbodyType2D.Dynamic, wheel.rb!.BodyType);
        foreach (var target in root.GameObject.GetComponentsInChildren<Target>())
        {
            var area = target.GetComponent<BoxCollider2D>()!;
            // Each target needs at least one vertex of the drawn line inside its box.
            Assert.Contains(play.Drawing.newVerticies, p => area.OverlapPoint(p));
        }
    }

    [Theory]
    [MemberData(nameof(LevelPlay.LevelIndexes), MemberType = typeof(LevelPlay))]
    public void Every_egg_shows_clear_of_the_game_buttons(int index)
    {
        using var play = new LevelPlay(index);
        play.Host.RunFrames(5);
        // Popups would lie over the eggs and be reported as cover, so they are closed after a few
        // frames have let them open.
        PlaySession.DismissPopups();
        var camera = Engine.Rendering.Camera.Main!;
        foreach (var egg in play.Handler.eggs.Concat(play.Handler.goodEggs))
        {
            var body = egg.Transform.GetChild(0).Position;
            // Probes three heights, 0.3 below the egg's body, at its centre and 0.3 above, so a
            // button over just the top or bottom is found as well.
            foreach (var dy in new[] { -0.3f, 0f, 0.3f })
            {
                var screen = camera.WorldToScreenPoint(body + new System.Numerics.Vector3(0, dy, 0));
                var cover = Engine.UI.EventSystem.Current?.GraphicUnder(new System.Numerics.Vector2(screen.X, screen.Y));
                Assert.True(cover is null, $"{egg.Name} lies under {cover?.GameObject.Name}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelPlay.LevelIndexes), MemberType = typeof(LevelPlay))]
    public void Doing_nothing_or_a_stroke_far_from_the_eggs_fails_every_level(int index)
    {
        foreach (bool draw in new[] { false, true })
        {
            // Declared inside the loop, so the first play is disposed before the second starts.
            using var play = new LevelPlay(index);
            var script = draw ? LevelPlay.Stroke((-2.5f, 3.2f), (-2.1f, 3.2f)) : LevelScript.Nothing();
            Assert.Equal(PlayOutcome.Failed, play.Play(script));
            Assert.Equal(draw, LevelPlay.Line is not null);
            Assert.Equal(index, PrefsManager.level);
            Assert.True(play.Manager.eggdiedIndex < play.Manager.totalEggs);
            // An untapped wheel must still hang in place; levels whose handler has its wheel flag
            // set are left out.
            if (play.Handler.wheelController is { } wheel && !play.Handler.wheel) Assert.Equal(RigidbodyType2D.Kinematic, wheel.rb!.BodyType);
        }
    }

    [Fact]
    public void Breaking_the_good_egg_fails_the_level()
    {
        using var play = new LevelPlay(2);
        var good = play.File.GoodEggs![0];
        Assert.Equal(PlayOutcome.Failed, play.Play(LevelPlay.Stroke((good.X - 0.5f, good.Y + 0.9f), (good.X + 0.5f, good.Y + 0.9f))));
        Assert.True(play.Handler.goodEggs[0].Transform.GetChild(0).GameObject.GetComponent<EggController>()!.goodEggDestroyed);
        // The failed play leaves the saved level where it was, at index 2.
        Assert.Equal(2, PrefsManager.level);
    }

    [Fact]
    public void A_good_egg_broken_before_the_win_is_confirmed_turns_it_into_a_failure()
    {
        int index = LevelPlay.IndexOf("through-the-ring");
        using var play = new LevelPlay(index);
        var script = LevelScript.Solution(play.File);
        // Stops at levelFinished, which comes before win is set. In that gap a broken good egg can
        // still turn the result.
        Assert.True(play.DriveUntil(script, () => play.Manager.levelFinished));
        Assert.False(play.Manager.levelfailed);
        // A line-tagged point body dropped straight onto a good egg, inside the confirmation wait.
        var good = play.Handler.goodEggs[0].Transform.GetChild(0).Position;
        play.Drawing.makeAPoint(good + new System.Numerics.Vector3(0, 0.4f, 0));
        // The empty script draws nothing more and just runs the level on until the play ends.
        Assert.Equal(PlayOutcome.Failed, play.Play(LevelScript.Nothing()));
        Assert.False(play.Manager.win);
        Assert.Equal(index, PrefsManager.level);
    }

    [Fact]
    public void A_line_lying_on_an_egg_breaks_it_once_and_counts_it_once()
    {
        using var play = new LevelPlay(1);
        var egg = play.File.BadEggs![0];
        var shakes = Runtime.Current!.GetSystem<Engine.Tween.TweenSystem>()!;
        int most = 0;
        var script = LevelPlay.Stroke((egg.X - 0.5f, egg.Y + 0.6f), (egg.X + 0.5f, egg.Y + 0.6f));
        // The condition returns false on purpose: it serves as a hook for each frame, so the play
        // lasts the full 6 s and the highest number of running tweens is caught.
        play.DriveUntil(script, () =>
        {
            most = Math.Max(most, shakes.Running.Count);
            return false;
        }, seconds: 6);
        Assert.Equal(1, play.Manager.eggdiedIndex);
        // A second hit counted on the same egg would start another shake, and two tweens would
        // then run at once.
        Assert.Equal(1, most);
        Assert.False(play.Manager.win);
    }

    [Fact]
    public void Two_eggs_breaking_together_shake_the_camera_and_leave_it_at_rest()
    {
        using var play = new LevelPlay(1);
        var camera = Engine.Rendering.Camera.Main!.Transform;
        var rest = camera.Position;
        bool moved = false;
        play.DriveUntil(LevelScript.Solution(play.File), () =>
        {
            // Once true it stays true, so one displaced frame during the play is enough.
            moved |= camera.Position != rest;
            return play.Manager.win;
        });
        // Gives the shakes time to finish after the win before the resting position is compared.
        play.Host.RunSeconds(1);
        Assert.True(moved);
        Assert.Equal(rest, camera.Position);
    }

    // From the launch scene, so the ads and analytics run and write their records too.
    [Fact]
    public void The_same_stroke_and_seed_give_the_same_outcome_the_same_resting_line_and_the_same_service_records()
    {
        ((PlayOutcome, System.Numerics.Vector3, float, int), string[]) Run()
        {
            // Each run gets its own empty data folder, so the second cannot read progress or
            // records left by the first.
            string data = Path.Combine(Path.GetTempPath(), "crackline-determinism-" + Guid.NewGuid().ToString("N"));
            try
            {
                (PlayOutcome, System.Numerics.Vector3, float, int) state;
                // The inner using ends the run before its record files are read and the folder is
                // deleted.
                using (var run = new SceneRun(store: () => PrefsManager.level = 10, seed: 7, dataDirectory: data))
                {
                    run.UntilGame();
                    var outcome = PlaySession.Run(run.Host, LevelScript.Solution(LevelPlay.Levels[10]));
                    var line = LevelPlay.Line!.Transform;
                    // The frame count is part of the state, so a run that ends the same way but
                    // takes a frame longer counts as different.
                    state = (outcome, line.Position, line.Rotation, Time.FrameCount);
                }
                return (state, ServiceRecordFiles.Read(data));
            }
            finally { if (Directory.Exists(data)) Directory.Delete(data, true); }
        }
        var (first, second) = (Run(), Run());
        // Rules out two runs that agree only because both failed.
        Assert.Equal(PlayOutcome.Won, first.Item1.Item1);
        Assert.Equal(first.Item1, second.Item1);
        Assert.Contains("admob.jsonl", first.Item2);
        Assert.Contains("bytebrew.jsonl", first.Item2);
        Assert.Equal(first.Item2, second.Item2);
    }
}
