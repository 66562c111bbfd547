/*
 * Builds a small game scene in code, so tests can take a level manager through wins and failures
 * by calling it directly. The constructor registers the scene, creates the host, puts in a
 * simulated analytics service and only then loads the scene and runs one step. Manager and Ads
 * read static instances, so they are usable only while that scene is live. Results counts outcomes
 * from the recorded service calls.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Game.Level;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.Level;

/// <summary>A game scene with a level manager over one hand-built level of two bad eggs and one good egg.</summary>
internal sealed class LevelFlowFixture : IDisposable
{
    public GameHost Host { get; }
    public LevelManager Manager => LevelManager.Instance!;
    public AdsManager Ads => AdsManager.Instance!;

    public LevelFlowFixture(int badEggs = 2, float timer = 6f)
    {
        SceneManager.Register(1, "Game", _ =>
        {
            new GameObject("AdsManager").AddComponent<AdsManager>();
            new GameObject("EventsTracker").AddComponent<EventsTracker>();
            var level = Prefab.Create("Level");
            var handler = level.AddComponent<LevelPreFabHandler>();
            handler.eggs = Enumerable.Range(0, badEggs).Select(i => Egg(level, "Bad" + i)).ToArray();
            handler.goodEggs = new[] { Egg(level, "Good") };
            var lm = new GameObject("LevelManager").AddComponent<LevelManager>();
            lm.levels = LevelTemplates.Of(handler);
            // With one level in rotation any saved number wraps to index 0, so a win that raises
            // the saved level still leaves this template as the next one.
            lm.totalLevel = 1;
            lm.Timer = timer;
        });
        Host = new GameHost(new HostOptions { LogToConsole = false });
        // A start-up time of zero keeps the service's own delay out of the timings the tests
        // measure.
        AnalyticsServices.ByteBrew = new ByteBrewSimulation(new DelayedServiceSettings { InitializationSeconds = 0 });
        AnalyticsServices.ByteBrew.Initialize();
        Host.LoadFirstScene(1);
        Host.Step();
    }

    private static GameObject Egg(GameObject level, string name)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(level.Transform, false);
        new GameObject("Skin0").Transform.SetParent(root.Transform, false);
        return root;
    }

    /// <summary>Results reported to the analytics service; each goes out beside the result's interstitial request.</summary>
    public int Results => ServiceRecorder.Of(ByteBrewSimulation.Service)
        .Count(r => r.Kind == "progression" && r["status"] is ProgressionStatus.Completed or ProgressionStatus.Failed);

    public void Dispose() => Host.Dispose();
}
