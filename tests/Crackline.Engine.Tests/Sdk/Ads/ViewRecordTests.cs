/*
 * Creates ad views through two simulated SDKs and reads back what the service recorder kept for
 * each, checking that numeric positions are recorded as names and that rectangles stay typed until
 * they are written as JSON.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Sdk.Ads;

public class ViewRecordTests : HeadlessRun
{
    [Fact]
    public void Views_are_recorded_with_position_names_and_rectangles()
    {
        AdSdks.Admob.CreateBannerView("banner", new AdSize(AdSize.FullWidth, 56), 1).SetPosition(4);
        AdSdks.Max.CreateMrec("mrec", 7);

        // Creation with 1 and the later move to 4 each leave a record with a position, in call
        // order.
        Assert.Equal(["Bottom", "BottomLeft"], ServiceRecorder.Of("admob").Where(r => r.Has("position")).Select(r => r["position"]));
        var max = ServiceRecorder.Of("max");
        Assert.IsType<Rect>(max.Single(r => r.Kind == "createView")["rect"]);
        // Creating the view is enough to produce this second record. The numbering belongs to each
        // SDK: 7 is BottomCenter here.
        Assert.Equal("BottomCenter", max.Single(r => r.Kind == "setPosition")["position"]);
        Assert.Contains("\"rect\":{\"x\":", max.Single(r => r.Kind == "createView").ToJson());
    }
}
