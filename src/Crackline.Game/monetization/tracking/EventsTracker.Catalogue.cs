/*
 * Turns gameplay and ad happenings into named analytics events whose parameters are all text.
 * Nearly every public method builds a string dictionary and hands it to TrackEvent, which decides
 * where it goes; level progression takes its own route through TrackLevelProgression. Level and
 * cash are read from the stored preferences at the moment of the call, while play time and the
 * transaction and offer counts come from fields of the live tracker. Those fields are set up in
 * Awake, so call these methods on Instance. Event names and keys go out exactly as spelled, so
 * renaming one starts a new series in the reports.
 */
using System.Globalization;
using Crackline.Engine.Core;
using Monetization.AdsManagement;

namespace Monetization.EventsTracking;

public partial class EventsTracker
{
    // Before the run's first rewarded request there is no call location yet.
    internal const string NoCallLocation = "None";
    /// <summary>
    /// Seconds after a level load during which TrackSettingChanges stays silent. The comparison is
    /// strict: a change at 1.9 is dropped, one at exactly 2 is sent.
    /// </summary>
    private const float SettingsQuietSeconds = 2f;

    /// <summary>
    /// Skips TrackEvent, because ByteBrew takes progression through a call of its own.
    /// </summary>
    public void TrackLevelProgressionStatus(ProgressStatusType kind, string level = "") => TrackLevelProgression(kind, level);

    public void TrackEventAdImpressionComplete(AdType adType, string mainNetwork, string subNetwork)
    {
        // Read once so that both location keys below carry the same value. Only a null manager or
        // null location becomes "None"; an empty location goes out empty.
        string callLocation = AdsManager.Instance?.adCallLocation ?? NoCallLocation;
        TrackEvent("adImpressionCompleted", new Dictionary<string, string>
        {
            ["callLocation"] = callLocation,
            ["adType"] = adType.ToString(),
            ["mainNetwork"] = mainNetwork,
            ["subNetwork"] = subNetwork,
            ["alcalllocation"] = callLocation,
        });
    }

    /// <summary>
    /// A null reason is allowed: TrackEvent sends it as empty text. The ad type keeps its declared
    /// spelling here, while the item and offer events lower the first letter.
    /// </summary>
    public void FailtoLoad(string network, AdType ad, string reson) =>
        TrackEvent("failToload", new Dictionary<string, string> { ["adNetwork"] = network, ["adType"] = ad.ToString(), ["reason"] = reson });

    public void userRamSize(int Ramsize) =>
        TrackEvent("userRamSize", new Dictionary<string, string> { ["ramSize"] = Text(Ramsize) });

    public void AdShown(AdType adType, string adUnitId, string networkName) =>
        TrackEvent("adShown", new Dictionary<string, string> { ["type"] = adType.ToString(), ["adUnitId"] = adUnitId, ["network"] = networkName });

    /// <summary>
    /// A spend has no earning source, so the event's currencySource reads "none".
    /// </summary>
    public void TrackSpendingTransaction(GameItemPurchaseSources transactionSource, int amount, int currencyBalanceAfterSpent, PurchasableGameItemType purchasedGameItem, int stageId) =>
        TrackTransaction(stageId, amount, transactionSource, currencyBalanceAfterSpent, true, purchasedGameItem, GameEarningSource.None);

    /// <summary>
    /// An earning buys nothing, so the event's offerID reads "undefined".
    /// </summary>
    public void TrackEarningTransaction(GameItemPurchaseSources transactionSource, int amount, int currencyBalanceAfterEarning, GameEarningSource gameEarningSource, int stageId) =>
        TrackTransaction(stageId, amount, transactionSource, currencyBalanceAfterEarning, false, PurchasableGameItemType.Undefined, gameEarningSource);

    public void TrackTransaction(int stageId, int amount, GameItemPurchaseSources gameItemPurchaseSources, int currencyBalanceAfterTransaction,
        bool spending, PurchasableGameItemType spentToBuyItem, GameEarningSource gameEarningSource)
    {
        // The currency is named after the payment source, so RewardedAd becomes "rewardedAd" here
        // and yields the key "CurrencyBalanceRewardedAd" below.
        string currencyName = Kelo_Extensions.FirstLetterSmall(gameItemPurchaseSources.ToString());
        string status = spending ? "Sink" : "Source";
        // Raised before the event is built, so each transaction carries its own number: with 4
        // stored from earlier runs, the next one reports 5. It counts even when no service is
        // ready, and reaches the preferences only through SaveCounters.
        _userTransactionCountSoFar++;
        // The amount is sent as passed; the direction shows only in the event name,
        // transactionSink or transactionSource, and in transactionStatus.
        TrackEvent("transaction" + status, new Dictionary<string, string>
        {
            ["currencySpentID"] = Text(Kelo_Extensions.EnumIndex(gameItemPurchaseSources)),
            ["currencySpentAmount"] = Text(amount),
            ["currencyName"] = currencyName,
            ["offerID"] = Kelo_Extensions.FirstLetterSmall(spentToBuyItem.ToString()),
            ["currencySource"] = Kelo_Extensions.FirstLetterSmall(gameEarningSource.ToString()),
            ["CurrencyBalance" + Kelo_Extensions.FirstLetterCapital(currencyName)] = Text(currencyBalanceAfterTransaction),
            ["level"] = Text(UserLevel),
            ["stageID"] = Text(stageId),
            ["Playtime"] = Text(_totalPlayTime),
            ["transactionCount"] = Text(_userTransactionCountSoFar),
            ["transactionStatus"] = status,
        });
    }

    public void TrackOfferInteractionStatus(InteractionStatusType interactionStatusType, PurchasableGameItemType offerType, int stageId)
    {
        // A position among the declared values, not the enum's number, which is what makes it
        // usable as an index into the counters that Awake sizes by the number of declared values.
        int offerIndex = Kelo_Extensions.EnumIndex(offerType);
        if (interactionStatusType == InteractionStatusType.Shown)
        {
            // Counts offers of all types together. Neither this nor the per-type counts are saved,
            // so both start from zero in each app run.
            _offerShownCount++;
            // An undeclared offer type has no counter of its own.
            if (offerIndex >= 0) _purchasableOfferShownCounts[offerIndex]++;
        }
        // Other interactions repeat the shown counts without raising them: an offer type shown
        // twice and then acted on reports interactionCount 1, 2 and 2. An undeclared type reports
        // 0 there but still adds to offerCount when shown.
        TrackEvent("offerInteraction" + Kelo_Extensions.FirstLetterCapital(interactionStatusType.ToString()), new Dictionary<string, string>(StageContext(stageId))
        {
            ["interactionSTATUS"] = Kelo_Extensions.FirstLetterSmall(interactionStatusType.ToString()),
            ["interactionCount"] = Text(offerIndex >= 0 ? _purchasableOfferShownCounts[offerIndex] : 0),
            ["offerCount"] = Text(_offerShownCount),
            ["offerID"] = Kelo_Extensions.FirstLetterSmall(offerType.ToString()),
        });
    }

    public void TrackSettingChanges(int stageId)
    {
        // Start-up applies the stored settings; only changes the player makes later are reported.
        if (Time.TimeSinceLevelLoad < SettingsQuietSeconds) return;
        // The switches are read from the preferences, so the caller must store the new value
        // before calling this.
        TrackEvent("settingsChanged", new Dictionary<string, string>
        {
            ["level"] = Text(UserLevel),
            ["currencyBalanceCash"] = Text(UserCash),
            ["playtime"] = Text(_totalPlayTime),
            ["stageID"] = Text(stageId),
            ["music"] = Switch(musicSettingPref),
            ["sounds"] = Switch(soundSettingsPref),
            ["haptics"] = Switch(hapticSettingPref),
        });
    }

    /// <summary>
    /// The cost should be given in coins; for a rewarded ad pass 0, since anything else is logged
    /// as an error and reported as 0.
    /// </summary>
    public void TrackGameItemPurchased(int stageID, PurchasableGameItemType purchasableGameItemType, string itemName, int itemLevel, int itemCost, GameItemPurchaseSources gameItemPurchaseSources)
    {
        int cost = ReportedCost(itemCost, gameItemPurchaseSources);
        // The context is copied first and the entries below are written over it, so a key repeated
        // here, such as "level", would silently replace the context's value.
        TrackEvent("itemPurchased", new Dictionary<string, string>(StageContext(stageID))
        {
            ["itemType"] = Kelo_Extensions.FirstLetterSmall(purchasableGameItemType.ToString()),
            ["itemID"] = itemName,
            ["itemLevel"] = Text(itemLevel),
            ["itemSystem"] = Kelo_Extensions.FirstLetterSmall(gameItemPurchaseSources.ToString()),
            ["itemCost"] = Text(cost),
        });
    }

    public void TrackItemUnlocking(int stageID, PurchasableGameItemCategory upgradeType, PurchasableGameItemType purchasableUpgrade, int upgradeLevel, int upgradeCost, GameItemPurchaseSources gameItemPurchaseSources)
    {
        // Worked out before the dictionary, so a complaint about the cost is logged ahead of the
        // event's own line.
        int cost = ReportedCost(upgradeCost, gameItemPurchaseSources);
        // The category goes out as upgradeType and the item itself as upgradeID.
        TrackEvent("itemUnlocked", new Dictionary<string, string>(StageContext(stageID))
        {
            ["upgradeType"] = Kelo_Extensions.FirstLetterSmall(upgradeType.ToString()),
            ["upgradeID"] = Kelo_Extensions.FirstLetterSmall(purchasableUpgrade.ToString()),
            ["upgradeLevel"] = Text(upgradeLevel),
            ["upgradeSystem"] = Kelo_Extensions.FirstLetterSmall(gameItemPurchaseSources.ToString()),
            ["upgradeCost"] = Text(cost),
        });
    }

    /// <summary>
    /// The level comes from the caller instead of UserLevel, which is why StageContext is not used.
    /// stepID is the step's position in ascending order, so declaring a new step with a lower
    /// number shifts the ids of all steps after it.
    /// </summary>
    public void TrackTutorialStepStatus(int stageID, TutorialStepType tutorialStepType, int level) =>
        TrackEvent("tutorialInProgress", new Dictionary<string, string>
        {
            ["level"] = Text(level),
            ["currencyBalanceCash"] = Text(UserCash),
            ["playtime"] = Text(_totalPlayTime),
            ["stageID"] = Text(stageID),
            ["stepID"] = Text(Kelo_Extensions.EnumIndex(tutorialStepType)),
            ["stepName"] = Kelo_Extensions.FirstLetterSmall(tutorialStepType.ToString()),
        });

    public void GameStarted(string gameName) =>
        TrackEvent("gamePlayed", new Dictionary<string, string> { ["gameName"] = gameName });

    public void UserRateUs(int Stars) =>
        TrackEvent("userRateUs", new Dictionary<string, string> { ["startsCount"] = Text(Stars) });

    // A rewarded ad pays for the item: no coins change hands, whatever the caller passed.
    private int ReportedCost(int cost, GameItemPurchaseSources source)
    {
        // A zero cost is already right for an ad and passes without an error; a cost of 50 with
        // RewardedAd is logged and becomes 0.
        if (source != GameItemPurchaseSources.RewardedAd || cost == 0) return cost;
        ErrorLine("no need to spend coins if user watching rewarded ad");
        return 0;
    }

    // The player's situation that offer and item events start with, in this order.
    private IEnumerable<KeyValuePair<string, string>> StageContext(int stageId) =>
    [
        KeyValuePair.Create("level", Text(UserLevel)),
        KeyValuePair.Create("stageID", Text(stageId)),
        KeyValuePair.Create("currencyBalanceCash", Text(UserCash)),
        KeyValuePair.Create("playtime", Text(_totalPlayTime)),
    ];

    /// <summary>
    /// Only a stored 1 is "on". A setting never stored, or a null or empty key, falls back to 1 and
    /// so also reads "on".
    /// </summary>
    private static string Switch(string? key) => StoredInt(key, 1) == 1 ? "on" : "off";

    /// <summary>
    /// Invariant, so that the device's language cannot change how a number, such as a negative
    /// balance, is written.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
