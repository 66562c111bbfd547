/*
 * Checks the name and the ordered parameters of each event that the tracker's builder methods
 * send. Cases maps a case name to the calls to make, Expected maps the same name to the event they
 * should produce, and the theory joins the two by that name. Every test begins with StartedRun,
 * whose stored level, cash and play time reappear in the expected parameters. Sent events are read
 * back from the records of the Firebase and ByteBrew simulations. The remaining tests cover the
 * error line for rewarded ads, the transaction counter and the delay before settings changes are
 * reported.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Analytics;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.monetization.tracking;

public class EventCatalogueTests
{
    // Stored level 7, cash 250 and 599 s of play, of which the first frame makes 600.
    private static TrackingRun StartedRun()
    {
        // Level supplies level=7, Coins supplies currencyBalanceCash=250, and TotalPlayTime
        // supplies the playtime. Changing a value here means changing the matching texts in
        // Expected.
        var run = new TrackingRun(new TrackingOptions
        {
            Services = TrackingRun.ServicesReady,
            StoredInts = { ["Level"] = 7, ["Coins"] = 250, ["TotalPlayTime"] = 599 },
        });
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// The calls are kept apart from the theory data so that the data holds plain strings and
    /// arrays instead of delegates. A name in Expected that is missing here throws on lookup, and a
    /// case added here alone is not run.
    /// </summary>
    private static readonly Dictionary<string, Action<EventsTracker>> Cases = new()
    {
        ["first spending transaction"] = t => t.TrackSpendingTransaction(GameItemPurchaseSources.Cash, 50, 120, PurchasableGameItemType.VehicleUpgrade, 3),
        ["earning transaction"] = t => t.TrackEarningTransaction(GameItemPurchaseSources.Diamonds, 5, 30, GameEarningSource.IdleIncomeExample, 2),
        ["purchase paid by a rewarded ad"] = t => t.TrackGameItemPurchased(4, PurchasableGameItemType.PowerUpExample, "magnet", 2, 100, GameItemPurchaseSources.RewardedAd),
        ["purchase paid in cash"] = t => t.TrackGameItemPurchased(4, PurchasableGameItemType.PowerUpExample, "magnet", 2, 100, GameItemPurchaseSources.Cash),
        ["unlock paid by a rewarded ad"] = t => t.TrackItemUnlocking(1, PurchasableGameItemCategory.Weapon, PurchasableGameItemType.VehicleUnlock, 3, 40, GameItemPurchaseSources.RewardedAd),
        ["third offer shown, then clicked"] = t =>
        {
            // Three shows of one offer and one of another make 3 for the clicked offer and 4 over
            // all offers. The click adds to neither, hence interactionCount=3 and offerCount=4.
            for (int i = 0; i < 3; i++) t.TrackOfferInteractionStatus(InteractionStatusType.Shown, PurchasableGameItemType.CashMultiplier, 5);
            t.TrackOfferInteractionStatus(InteractionStatusType.Shown, PurchasableGameItemType.VehicleUnlock, 5);
            // The click comes last because the theory inspects the last event sent.
            t.TrackOfferInteractionStatus(InteractionStatusType.Clicked, PurchasableGameItemType.CashMultiplier, 5);
        },
        ["level progression without level text"] = t => t.TrackLevelProgressionStatus(ProgressStatusType.Started),
        ["level progression"] = t => t.TrackLevelProgressionStatus(ProgressStatusType.Completed, "8"),
        ["impression before any rewarded request"] = t => t.TrackEventAdImpressionComplete(AdType.Rewarded_Replacement, "Admob", "Simple_Admob"),
        ["load failure"] = t => t.FailtoLoad("Admob", AdType.Mrec, "No fill"),
        ["load failure without a reason"] = t => t.FailtoLoad("Admob", AdType.Banner, null!),
        ["device memory"] = t => t.userRamSize(3),
        ["ad shown"] = t => t.AdShown(AdType.Interstitial, "unit-1", "Admob"),
        ["tutorial step"] = t => t.TrackTutorialStepStatus(2, TutorialStepType.AdInterstitialShown, 11),
        ["game started"] = t => t.GameStarted("Crackline"),
        ["rating"] = t => t.UserRateUs(4),
    };

    /// <summary>
    /// Each row holds the case name, the event name and the parameters in sending order.
    /// Transactions report the balance passed in, such as 120, under a key named after the
    /// currency, while the item events report the stored 250. A rewarded ad turns the passed cost
    /// into 0, so 100 and 40 both become itemCost=0 or upgradeCost=0. The tutorial step takes its
    /// level from the call, 11 instead of the stored 7. A missing level text or failure reason is
    /// sent as an empty value, not left out.
    /// </summary>
    public static TheoryData<string, string, string[]> Expected => new()
    {
        { "first spending transaction", "transactionSink", ["currencySpentID=1", "currencySpentAmount=50", "currencyName=cash", "offerID=vehicleUpgrade", "currencySource=none", "CurrencyBalanceCash=120", "level=7", "stageID=3", "Playtime=600", "transactionCount=1", "transactionStatus=Sink"] },
        { "earning transaction", "transactionSource", ["currencySpentID=2", "currencySpentAmount=5", "currencyName=diamonds", "offerID=undefined", "currencySource=idleIncomeExample", "CurrencyBalanceDiamonds=30", "level=7", "stageID=2", "Playtime=600", "transactionCount=1", "transactionStatus=Source"] },
        { "purchase paid by a rewarded ad", "itemPurchased", ["level=7", "stageID=4", "currencyBalanceCash=250", "playtime=600", "itemType=powerUpExample", "itemID=magnet", "itemLevel=2", "itemSystem=rewardedAd", "itemCost=0"] },
        { "purchase paid in cash", "itemPurchased", ["level=7", "stageID=4", "currencyBalanceCash=250", "playtime=600", "itemType=powerUpExample", "itemID=magnet", "itemLevel=2", "itemSystem=cash", "itemCost=100"] },
        { "unlock paid by a rewarded ad", "itemUnlocked", ["level=7", "stageID=1", "currencyBalanceCash=250", "playtime=600", "upgradeType=weapon", "upgradeID=vehicleUnlock", "upgradeLevel=3", "upgradeSystem=rewardedAd", "upgradeCost=0"] },
        { "third offer shown, then clicked", "offerInteractionClicked", ["level=7", "stageID=5", "currencyBalanceCash=250", "playtime=600", "interactionSTATUS=clicked", "interactionCount=3", "offerCount=4", "offerID=cashMultiplier"] },
        { "level progression without level text", "levelProgression", ["ProgType=Started", "LevelNumber="] },
        { "level progression", "levelProgression", ["ProgType=Completed", "LevelNumber=8"] },
        { "impression before any rewarded request", "adImpressionCompleted", ["callLocation=None", "adType=Rewarded_Replacement", "mainNetwork=Admob", "subNetwork=Simple_Admob", "alcalllocation=None"] },
        { "load failure", "failToload", ["adNetwork=Admob", "adType=Mrec", "reason=No fill"] },
        { "load failure without a reason", "failToload", ["adNetwork=Admob", "adType=Banner", "reason="] },
        { "device memory", "userRamSize", ["ramSize=3"] },
        { "ad shown", "adShown", ["type=Interstitial", "adUnitId=unit-1", "network=Admob"] },
        { "tutorial step", "tutorialInProgress", ["level=11", "currencyBalanceCash=250", "playtime=600", "stageID=2", "stepID=9", "stepName=adInterstitialShown"] },
        { "game started", "gamePlayed", ["gameName=Crackline"] },
        { "rating", "userRateUs", ["startsCount=4"] },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public void Builders_send_their_event_with_parameters_in_order(string caseName, string eventName, string[] parameters)
    {
        using var run = StartedRun();
        Cases[caseName](run.Tracker);

        // Takes the last event because a case may send several, as the offer case does.
        var (name, sent) = TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service).Last();
        Assert.Equal(eventName, name);
        Assert.Equal(parameters, sent);
        // ByteBrew gets level progression as a progression record and not as a named event, so its
        // event list would be empty here and Last would throw.
        if (eventName != "levelProgression")
        {
            var (brewName, brewSent) = TrackingRun.EventsOf(ByteBrewSimulation.Service).Last();
            Assert.Equal(eventName, brewName);
            Assert.Equal(parameters, brewSent);
        }
    }

    [Theory]
    [InlineData(GameItemPurchaseSources.RewardedAd, 100, 1)]
    [InlineData(GameItemPurchaseSources.RewardedAd, 0, 0)]
    [InlineData(GameItemPurchaseSources.Cash, 100, 0)]
    public void A_cost_paid_by_a_rewarded_ad_is_reported_as_an_error_line(GameItemPurchaseSources source, int cost, int errorLines)
    {
        using var run = StartedRun();
        run.Tracker.TrackGameItemPurchased(1, PurchasableGameItemType.Undefined, "hint", 1, cost, source);
        run.Tracker.TrackItemUnlocking(1, PurchasableGameItemCategory.Character, PurchasableGameItemType.Undefined, 1, cost, source);
        // Both builders write the line once, hence the factor of 2. With errorLines 0 the expected
        // sequence is empty, so those rows demand that no error at all is logged.
        Assert.Equal(Enumerable.Repeat("Event Tracker: Error: no need to spend coins if user watching rewarded ad", errorLines * 2), run.Texts(LogLevel.Error));
    }

    [Fact]
    public void Transactions_count_across_runs()
    {
        using var run = StartedRun();
        run.Tracker.TrackEarningTransaction(GameItemPurchaseSources.Cash, 70, 320, GameEarningSource.None, 1);
        run.Tracker.TrackSpendingTransaction(GameItemPurchaseSources.Cash, 20, 300, PurchasableGameItemType.Undefined, 1);
        // Earning and spending share one counter: the earning makes it 1 and the spending 2, and
        // the event carries the value after its own increase.
        Assert.Contains("transactionCount=2", TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service).Last().parameters);
        Assert.Equal(2, run.Tracker.UserTransactionCountSoFar);
    }

    /// <summary>
    /// The two delays lie on either side of the 2 s limit. StartedRun has already run one frame, so
    /// the true time since loading is slightly longer than the figure given.
    /// </summary>
    [Theory]
    [InlineData(1.5, false)]
    [InlineData(2.1, true)]
    public void Settings_changes_are_reported_from_two_seconds_after_the_scene_loaded(double afterLoad, bool sent)
    {
        using var run = StartedRun();
        // Only the music toggle is stored, so music is reported as off while sounds and haptics,
        // with no stored value, are reported as on.
        Crackline.Engine.Storage.Prefs.SetInt("MusicToggle", 0);
        run.Host.RunSeconds(afterLoad);
        run.Tracker.TrackSettingChanges(6);

        // Filters by name instead of taking the last event, since the early row expects no such
        // event to exist.
        var events = TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service).Where(e => e.name == "settingsChanged").ToList();
        Assert.Equal(sent ? 1 : 0, events.Count);
        // The playtime is read from the tracker because the 2.1 s just run may have moved it past
        // the starting 600.
        if (sent)
            Assert.Equal(new[] { "level=7", "currencyBalanceCash=250", $"playtime={run.Tracker.TotalPlayTime}", "stageID=6", "music=off", "sounds=on", "haptics=on" }, events[0].parameters);
    }
}
