/*
 * Checks the values a simulated remote config hands out before and after a fetch, and how its
 * fetch task ends. A GameHost is created ahead of the simulation, and the tests move it on by hand
 * between starting a fetch and looking at the task. A last test covers reading a value's text as a
 * whole number, which needs no host.
 */
using System.Text.Json;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Tests.Sdk.RemoteConfig;

public class RemoteConfigSimulationTests
{
    /// <summary>
    /// The clone does not depend on the parsed document, which no caller keeps.
    /// </summary>
    private static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement.Clone();

    [Theory]
    [InlineData(FetchOutcome.True, true, ValueSource.Remote, "30")]
    [InlineData(FetchOutcome.False, false, ValueSource.Default, "40")]
    [InlineData(FetchOutcome.Fail, null, ValueSource.Default, "40")]
    public void Values_answer_as_remote_only_after_an_activated_fetch(FetchOutcome outcome, bool? result, ValueSource source, string text)
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        var config = new RemoteConfigSimulation(new RemoteConfigSettings
        {
            FetchSeconds = 0.3,
            FetchOutcome = outcome,
            Values = { ["ADGap"] = Json("30") },
            Defaults = { ["ADGap"] = Json("40") },
        });
        Assert.Equal(ValueSource.Default, config.GetValue("ADGap").Source);
        var fetch = config.FetchAndActivate();
        // Half a second outlasts the 0.3 second fetch, so the task has ended before its Result is
        // read.
        host.RunSeconds(0.5);

        // A null expected result stands for a faulted task; the False outcome still completes
        // normally, with false.
        Assert.Equal(result is null, fetch.IsFaulted);
        if (result is { } expected) Assert.Equal(expected, fetch.Result);
        Assert.Equal(new RemoteValue(text, source), config.GetValue("ADGap"));
        // "Other" is in neither Values nor Defaults, so its source is Static whatever the fetch
        // did.
        Assert.Equal(ValueSource.Static, config.GetValue("Other").Source);
    }

    [Fact]
    public void A_fetch_without_network_fails()
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false, Offline = true });
        var config = new RemoteConfigSimulation(new RemoteConfigSettings { FetchSeconds = 0 });
        var fetch = config.FetchAndActivate();
        host.Step();
        Assert.True(fetch.IsFaulted);
        Assert.False(SdkDevice.Reachable);
    }

    [Theory]
    [InlineData("12", true, 12L)]
    [InlineData(" -3 ", true, -3L)]
    [InlineData("2.5", false, 0L)]
    [InlineData("ten", false, 0L)]
    public void Whole_numbers_are_read_in_the_invariant_culture(string text, bool ok, long value)
    {
        // Spaces around the number are accepted, and a refused text leaves 0 in the out value.
        Assert.Equal(ok, new RemoteValue(text, ValueSource.Remote).TryReadLong(out long read));
        Assert.Equal(value, read);
    }
}
