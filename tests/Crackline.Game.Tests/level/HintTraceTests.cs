using System.Numerics;
using Crackline.Game.Data;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Level;

public class HintTraceTests
{
    private enum Step { Tap, Stroke }

    /// <summary>Presses the hint and follows one round of it: what the hand does, frame by frame, and the dashes left behind.</summary>
    private static (List<(Step step, Vector2 hand, bool cue)> frames, TutorialPath trace) OneRound(int levelIndex, GameContent content)
    {
        var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.level = levelIndex, content: content);
        try
        {
            // From the tenth level on, the rate-us panel opens over the board once and would take the click.
            PlaySession.DismissPopups();
            run.Click("Canvas/GameplayPanel/HintButton");
            var trace = LevelManager.Instance!.currlevelHandler!.tutorial!.GetComponent<TutorialPath>()!;
            Assert.True(trace.GameObject.ActiveSelf);
            var frames = new List<(Step, Vector2, bool)>();
            int n = (int)(trace.RoundSeconds * 60) - 2;
            for (int i = 0; i < n; i++)
            {
                run.Host.Step();
                int tap = trace.TappingNow;
                var hand = trace.hand!.LocalPosition;
                frames.Add((tap >= 0 ? Step.Tap : Step.Stroke, new Vector2(hand.X, hand.Y), tap >= 0 && trace.tapCues[tap].Showing));
            }
            Assert.All(trace.dashes, d => Assert.True(d.ActiveSelf, "the whole line is previewed by the end of a round"));
            return (frames, trace);
        }
        finally { run.Dispose(); }
    }

    // Ride the lift starts its lift with a tap after the stroke; no shipped level taps before it, so Tap the wheel's tap is moved there in a fresh copy.
    [Theory]
    [InlineData("tap-the-wheel", false)]
    [InlineData("ride-the-lift", true)]
    public void A_hint_taps_where_the_solution_taps_in_its_order_with_a_tap_cue(string level, bool afterStroke)
    {
        int levelIndex = LevelPlay.IndexOf(level);
        var levels = LevelLoader.LoadAll(Path.Combine(SceneRun.AssetsDirectory, "levels")).Select(l => l.level).ToArray();
        var tap = levels[levelIndex].SolutionTaps!.Single();
        tap.AfterStroke = afterStroke;
        var (frames, trace) = OneRound(levelIndex, SceneRun.Content with { Levels = levels });

        var tapping = frames.Select((f, i) => (f, i)).Where(x => x.f.step == Step.Tap).ToList();
        Assert.NotEmpty(tapping);
        Assert.All(tapping, x => Assert.True(Vector2.Distance(x.f.hand, new Vector2(tap.X, tap.Y)) < 0.01f && x.f.cue));
        var stroke = frames.Select((f, i) => (f, i)).Where(x => x.f.step == Step.Stroke && Vector2.Distance(x.f.hand, trace.points[^1]) > 0.05f).ToList();
        // Before the stroke means every tap frame comes before the hand has left the stroke's start, after means once it has reached its end.
        if (afterStroke) Assert.True(tapping[0].i > stroke[^1].i);
        else Assert.True(tapping[^1].i < stroke.First(x => Vector2.Distance(x.f.hand, trace.points[0]) > 0.05f).i);
    }
}
