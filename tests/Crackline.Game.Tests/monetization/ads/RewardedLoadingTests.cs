/*
 * Follows the load requests recorded by the simulated ad services to show when new loads begin.
 * Fill rates of zero make AdMob loads fail, so the manager keeps having a reason to ask again. One
 * test measures the rhythm of the periodic check, the other shows that asking during a load adds
 * none and that asking after a failed round starts the next.
 */
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class RewardedLoadingTests
{
    /// <summary>
    /// Returns the start times of AdMob's rewarded loads for one ad unit, which gives a single
    /// timestamp per round.
    /// </summary>
    private static List<double> AdmobLoadsOf(string adUnit) =>
        AdsRun.Calls("admob", "load", AdFormat.Rewarded).Where(r => Equals(r["adUnit"], adUnit)).Select(r => (double)r.Time).ToList();

    [Theory]
    [InlineData(2048, AdSdkType.Admob, true, true)]
    [InlineData(4096, AdSdkType.Applovin, true, true)]
    [InlineData(2048, AdSdkType.Admob, false, false)]
    public void Periodic_check_asks_the_priority_network_else_the_other_every_checking_time_while_online(long memory, AdSdkType priority, bool online, bool repeats)
    {
        using var run = new AdsRun(s => s.rewardedAdPriority = priority, () => AdSdks.Admob.Settings.FormatFillRates["Rewarded"] = 0, memoryMegabytes: memory);
        // The second id has been tried and nothing is loading, so the first round is over before
        // connectivity changes.
        Assert.True(run.RunUntil(() => AdmobLoadsOf("rewarded-2").Count == 1 && !run.Admob.RewardedLoading, 8));
        SdkDevice.Reachable = online;
        run.RunUntil(() => false, 13);
        var loads = AdmobLoadsOf("rewarded-1");
        // One load comes from the first round, so at least three more must follow within 13
        // seconds; offline, the first stays the only one.
        Assert.Equal(repeats, loads.Count >= 4);
        if (!repeats) Assert.Single(loads);
        foreach (var (a, b) in loads.Zip(loads.Skip(1))) Assert.InRange(b - a, run.Settings.AdsCheckingTime - 0.05, run.Settings.AdsCheckingTime + 0.05);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Asking_while_a_load_is_in_flight_starts_no_parallel_load_and_the_end_of_a_failed_round_frees_the_next(AdFormat format)
    {
        using var run = new AdsRun(services: () =>
        {
            // A one-second latency keeps the first load in flight while the loop below asks five
            // times.
            AdSdks.Admob.Settings.LoadLatencySeconds = 1;
            AdSdks.Admob.Settings.FormatFillRates[format.ToString()] = 0;
        }, memoryMegabytes: 2048);
        // Reading these properties is not passive: when no ad is available and none is loading,
        // the read starts a load.
        Func<bool> ask = format == AdFormat.Rewarded ? () => run.Manager.RewardedAdAvailableIfNotDoRequest : () => run.Manager.InterstitialAdAvailableIfNotDoRequest;
        Assert.True(run.RunUntil(() => AdsRun.Calls("admob", "load", format).Any(), 3));
        for (int i = 0; i < 5; i++)
        {
            Assert.False(ask());
            run.Host.Step();
        }
        Assert.Single(AdsRun.Calls("admob", "load", format));
        // A failed round tries each configured id once, so its length is the number of ids.
        int round = format == AdFormat.Rewarded ? run.Settings.rewardedIds!.Length : run.Settings.interstitialIds!.Length;
        Assert.True(run.RunUntil(() => AdsRun.Calls("admob", "load", format).Count() == round && !(format == AdFormat.Rewarded ? run.Admob.RewardedLoading : run.Admob.InterstitialLoading), round + 2));
        Assert.False(ask());
        // The last ask returned false but also opened the next round, hence one load more.
        Assert.Equal(round + 1, AdsRun.Calls("admob", "load", format).Count());
    }
}
