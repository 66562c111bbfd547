/*
 * Checks the developer overlay that lists calls recorded for the outside services. One test opens
 * it in a running game scene, writes a record, steps a frame so the text refreshes, and clicks
 * through the filter until one service remains. The other formats a single long record directly,
 * without a scene.
 */
using Crackline.Engine.Input;
using Crackline.Engine.Sdk;
using Crackline.Engine.UI;
using Crackline.Game.DevTools;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.DevTools;

public class ServiceRecordsOverlayTests
{
    [Fact]
    public void The_overlay_shows_records_as_they_are_written_and_filters_them_by_service()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        var overlay = ServiceRecordsOverlay.Build();
        run.Key(ServiceRecordsOverlay.ToggleKey);
        Assert.True(overlay.panel!.ActiveInHierarchy);

        // Recorded after the overlay is open, so the test covers live updating and not just the
        // first fill.
        ServiceRecorder.Record("bytebrew", "event", ("name", "buttonPressed"));
        run.Host.Step();
        Assert.EndsWith("bytebrew event name=buttonPressed", overlay.recordsTxt!.Content.Split('\n')[^1]);

        // step the filter until it reaches one service: only its records are listed
        var filter = (RectTransform)overlay.filterTxt!.Transform.Parent!;
        // Press and release each get their own frame, because a click is seen only when the button
        // is down in one step and up in a later one. The loop ends only when the filter reaches
        // bytebrew.
        while (overlay.Filter != "bytebrew")
        {
            run.Host.Scripted.Press(filter.ScreenCenter);
            run.Host.Step();
            run.Host.Scripted.Release(filter.ScreenCenter);
            run.Host.Step();
        }
        Assert.Equal("Service: bytebrew", overlay.filterTxt.Content);
        var lines = overlay.recordsTxt.Content.Split('\n');
        Assert.InRange(lines.Length, 1, ServiceRecordsOverlay.Lines);
        // The spaces on both sides match the service column alone, not a name that merely contains
        // the word.
        Assert.All(lines, l => Assert.Contains(" bytebrew ", l));
    }

    [Fact]
    public void A_long_record_is_cut_to_one_line()
    {
        var record = new ServiceRecord("firebase-analytics", "event", 12.5f, [("name", new string('x', 80)), ("parameters", new[] { 1, 2 })]);
        string line = ServiceRecordsOverlay.Line(record);
        // The time 12.5 is shown with two decimals and padded to seven characters, which keeps the
        // columns aligned.
        Assert.StartsWith("  12.50 firebase-analytics event name=xxx", line);
        Assert.EndsWith("…", line);
        // The limit of 58 includes the ellipsis; the name alone is 80 long, so the cut is certain
        // to happen.
        Assert.True(line.Length <= 58);
    }
}
