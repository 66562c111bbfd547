/*
 * Covers what an app run exposes through the static Application and SystemInfo, and which
 * addresses may be opened. Creating a GameHost sets those statics from its options and device
 * profile, so the tests create a host first and read them after. Address tests inspect the
 * RecordingUrlOpener that the host installs, which lists addresses instead of opening them. The
 * last two drive XdgUrlOpener directly, with a fake script and with a missing program, and need no
 * host.
 */
using Crackline.Engine.Android;
using Crackline.Engine.Hosting;
using Crackline.Engine.Services;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Services;

public class ApplicationTests
{
    /// <summary>
    /// The network counts as reachable when the host is not offline and the device profile says so;
    /// either one alone is enough to make it NotReachable, as the last two cases show.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, RuntimePlatform.Android, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(true, false, true, RuntimePlatform.Editor, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, true, true, RuntimePlatform.Android, NetworkReachability.NotReachable)]
    [InlineData(false, false, false, RuntimePlatform.Android, NetworkReachability.NotReachable)]
    public void Each_app_run_takes_its_facts_from_the_options_and_the_device(bool development, bool offline, bool reachable,
        RuntimePlatform platform, NetworkReachability reachability)
    {
        using var folder = new TempFolder();
        // Doubled braces are literal braces in an interpolated string. The boolean is spelled out
        // because C# would print True, which is not JSON.
        File.WriteAllText(folder.File("phone.json"), $"{{\"memoryMb\":3000,\"reachable\":{(reachable ? "true" : "false")}}}");
        using var host = new GameHost(new HostOptions
        {
            LogToConsole = false,
            Development = development,
            Offline = offline,
            DeviceProfilePath = folder.File("phone.json"),
        });

        Assert.Equal(platform, Application.Platform);
        Assert.Equal(development, Application.IsEditor);
        Assert.Equal(!development, Application.IsAndroid);
        Assert.Equal(development, Application.IsDevelopment);
        Assert.Equal(reachability, Application.InternetReachability);
        Assert.Equal(3000, SystemInfo.SystemMemorySize);
        // No App was given in the options, so the identifier is that of the unnamed identity.
        Assert.Equal(AppIdentity.Unnamed.Identifier, Application.Identifier);
        Assert.IsType<RecordingUrlOpener>(Application.UrlOpener);
    }

    [Fact]
    public void Settings_and_run_time_changes_last_one_app_run()
    {
        using (new GameHost(new HostOptions { LogToConsole = false, App = AppIdentity.Unnamed with { Identifier = "org.example.other" }, DeviceMemoryMb = 1536 }))
        {
            // Changed during the run, not through the options; the next host must not inherit it.
            Application.InternetReachability = NetworkReachability.NotReachable;
            Assert.Equal("org.example.other", Application.Identifier);
            Assert.Equal(1536, SystemInfo.SystemMemorySize);
            // Megabytes become bytes here: 1536 * 1048576 = 1610612736. The long literal keeps the
            // product out of int arithmetic.
            Assert.Equal(1536L * 1048576, AndroidBridge.Current.CurrentActivity!.GetActivityManager().GetMemoryInfo().TotalMem);
        }
        using var next = new GameHost(new HostOptions { LogToConsole = false });
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
        // 4096 is the memory size when neither an option nor a profile sets one.
        Assert.Equal(4096, SystemInfo.SystemMemorySize);
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("HTTP://Example.com/a b?x=1&y=2", "http://example.com/a%20b?x=1&y=2")]
    public void Web_addresses_reach_the_opener(string url, string opened)
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        Assert.True(Application.OpenUrl(url));
        // The opener receives the normalised address: scheme and host in lower case, the space as
        // %20, the path's own casing and the query unchanged.
        Assert.Equal(opened, Assert.Single(((RecordingUrlOpener)Application.UrlOpener).Opened));
    }

    /// <summary>
    /// Covers missing text, an address without a scheme, schemes other than http and https, and
    /// text that a command could take for an option.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("example.com/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("--help")]
    [InlineData("market://details?id=com.crackline.game")]
    public void Anything_but_an_absolute_web_address_is_refused_and_reported(string? url)
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        // Collects the log from here on, so that the single error below comes from the refused
        // call.
        using var log = new LoggedLines();
        Assert.False(Application.OpenUrl(url));
        // Refusal has to happen before the opener is reached, not only in the return value.
        Assert.Empty(((RecordingUrlOpener)Application.UrlOpener).Opened);
        Assert.Contains("Refused to open", Assert.Single(log.Errors));
    }

    [Fact]
    public void Desktop_opener_passes_the_address_as_one_argument_that_no_shell_reads()
    {
        // xdg-open is the Linux desktop's opener; elsewhere there is nothing to check.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string script = folder.File("fake-open");
        // The fake opener writes its argument count and its first argument to args.txt in its own
        // folder, one per line.
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > \"$(dirname \"$0\")/args.txt\"\n");
        // Without the execute bit the script could not be started as a program.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Holds characters that a shell would act on: &, a command substitution, a semicolon and a
        // pipe. If one read the address, the touch would leave a file named pwned.
        var address = new Uri("https://example.com/p?a=1&b=$(touch pwned);x|y");

        // Waits for the script to end; otherwise args.txt might not be written yet.
        using (var process = new XdgUrlOpener(script).Start(address)!) process.WaitForExit();

        Assert.Equal(new[] { "1", address.AbsoluteUri }, File.ReadAllLines(folder.File("args.txt")));
        // A stray touch would write to the working directory, which could be the script's folder
        // or the test's own, so both are checked.
        Assert.False(File.Exists(folder.File("pwned")));
        Assert.False(File.Exists("pwned"));
    }

    [Fact]
    public void A_missing_desktop_opener_is_reported_not_thrown()
    {
        using var log = new LoggedLines();
        // Starting a program that does not exist must become a false result and one logged error.
        Assert.False(new XdgUrlOpener("/nonexistent/opener").Open(new Uri("https://example.com/")));
        Assert.Contains("Could not open https://example.com/", Assert.Single(log.Errors));
    }
}
