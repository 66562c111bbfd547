/*
 * Two hosts run one after the other in the same process, and the second must start with the same
 * static state as the first. SceneRun calls its store callback once the host exists but before the
 * first scene loads, and Leftovers takes its snapshot there. Between the two snapshots the first
 * run wins a level and changes many statics by hand.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Physics;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Ads.Admob;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.UI;
using Crackline.Game.Drawing;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.UI;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.Scenes;

public class AppRunIsolationTests
{
    // What one app run could leave in statics for the next, read as a host has just started.
    private static string[] Leftovers() =>
    [
        "layers " + string.Join(",", Enumerable.Range(0, Layers.MaxIndex + 1).Select(Layers.LayerToName)),
        "collisions " + string.Join("", Enumerable.Range(0, Layers.MaxIndex + 1).Select(l => Physics2D.GetIgnoreLayerCollision(8, l) ? '1' : '0')),
        FormattableString.Invariant($"time {Time.TimeScale} {Time.FrameCount} {Time.TimeSinceStart} {Time.UnscaledTime}"),
        FormattableString.Invariant($"gravity {Physics2D.Gravity}"),
        $"screen {Screen.Width}x{Screen.Height} sleep {Screen.SleepTimeout}",
        FormattableString.Invariant($"input {InputState.GetKeyDown(Key.F12)} {InputState.TouchCount} {InputState.MousePosition}"),
        $"device {SdkDevice.Reachable} {SdkDevice.MemoryMegabytes} {SdkDevice.Unattended} covered {AppFocus.IsCovered}",
        $"records {ServiceRecorder.Of(SimulatedAdmob.ServiceName).Count} {ServiceRecorder.Of(ByteBrewSimulation.Service).Count}",
        $"singletons {LevelManager.Instance is null} {AdsManager.Instance is null} {EventsTracker.Instance is null} {CameraBehaviour.Instance is null} {HapticsManager.inst is null} {AudioManager.instance is null}",
        $"flags {AdsManager.ShowingAppOpen} {FreezeMoving.freeze} {DrawingManager.cloneNumber}",
        $"services {FirebaseManager.hasInitialized} {FirebaseManager.Retries} haptics {AndroidHapticManagerNew.GetApiLevel()} {AndroidHapticManagerNew.HasVibrator()}",
    ];

    /// <summary>
    /// Kept out of Leftovers because the first run sets the fill rate on purpose, so the two runs
    /// are meant to differ in it.
    /// </summary>
    private static string AdsFill() => FormattableString.Invariant($"{AdSdks.Admob.Settings.FillRate} {AdSdks.Max.Settings.FillRate}");

    [Fact]
    public void A_second_host_finds_nothing_of_the_first()
    {
        // The callbacks run inside the SceneRun constructor, so each snapshot is already filled
        // when the body of its using block begins.
        string[]? first = null, second = null;
        using (var run = new SceneRun(adsFill: 0, store: () => first = Leftovers()))
        {
            Assert.Equal("0 0", AdsFill());
            run.UntilGame();
            Assert.Equal(PlayOutcome.Won, PlaySession.Run(run.Host, LevelScript.Solution(SceneRun.Content.Levels[LevelManager.Instance!.currlevel])));
            // what a game or a test may change by hand in the middle of a run
            Time.TimeScale = 0.5f;
            Physics2D.Gravity = new Vector2(1, 2);
            // Layer 8 is the one whose row of collision flags Leftovers reads, so this change
            // shows in the snapshot.
            Physics2D.IgnoreLayerCollision(8, 3);
            Screen.SleepTimeout = -1;
            SdkDevice.Reachable = false;
            SdkDevice.MemoryMegabytes = 12;
            FreezeMoving.freeze = true;
            run.Host.Scripted.Tap(Key.F12);
            // The pointer is never released, so the run ends with a press still held.
            run.Host.Scripted.Press(new Vector2(5, 5));
            run.Host.Step();
            // Proves that the snapshot notices such changes; otherwise the equality below would
            // say nothing.
            Assert.NotEqual(first, Leftovers());
        }
        // Opened only after the first run is disposed, and without an ad fill override, so the
        // shipped rates must be back.
        using (new SceneRun(store: () => second = Leftovers()))
        {
            Assert.Equal(first, second);
            Assert.NotEqual("0 0", AdsFill());
            // This run has loaded only the launch scene, so layer 8 must be unnamed and "OnDraw"
            // unknown, although the first run went on into the game scene.
            Assert.Equal("", Layers.LayerToName(8));
            Assert.Equal(-1, Layers.NameToLayer("OnDraw"));
        }
    }
}
