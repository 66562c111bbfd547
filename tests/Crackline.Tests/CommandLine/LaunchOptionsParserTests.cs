/*
 * Tests how command-line arguments become LaunchOptions, and how those become host options. Parse
 * and Refused are the two ways in: one demands success and hands back the options, the other
 * demands failure and hands back the message. Both pass a fixed data folder and working directory,
 * so the expected paths do not depend on the machine. The refusal tests compare whole messages, so
 * rewording an error in the parser means changing the matching row here. The last tests cover the
 * usage text and the choice of the default data folder.
 */
using Crackline.CommandLine;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Tests.CommandLine;

public class LaunchOptionsParserTests
{
    /// <summary>
    /// Relative paths in the arguments are resolved against this folder, so "save" becomes
    /// /home/player/games/save. Nothing needs to exist there.
    /// </summary>
    private const string Cwd = "/home/player/games";
    private const string DefaultData = "/home/player/.local/share/crackline";

    private static LaunchOptions Parse(params string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args, DefaultData, Cwd);
        // The parser's error is used as the assertion message, so a failing row shows why its
        // arguments were refused.
        Assert.True(parsed.Succeeded, parsed.Error);
        return parsed.Options!;
    }

    private static string Refused(params string[] args)
    {
        var parsed = LaunchOptionsParser.Parse(args, DefaultData, Cwd);
        Assert.False(parsed.Succeeded);
        return parsed.Error!;
    }

    [Fact]
    public void No_flags_give_a_window_that_runs_until_closed_with_the_default_data_folder()
    {
        var o = Parse();
        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Equal(DefaultData, o.DataDirectory);
        Assert.Null(o.ScreenshotPath);
        Assert.Equal(1, o.Seed);
        Assert.False(o.Offline || o.Development || o.Help || o.CheckLevels);
    }

    [Fact]
    public void Every_flag_is_read_and_relative_paths_are_made_absolute()
    {
        // One call mixes relative paths, which gain the working directory, with the absolute
        // /tmp/r.json, which stays as given. The seed shows that a value may start with a dash
        // when it is a negative number.
        var o = Parse("--frames", "120", "--data-dir", "save", "--screenshot", "shots/a.png", "--at-frame", "60",
            "--offline", "--dev", "--seed", "-7", "--level", "3", "--play", "solution", "--record", "/tmp/r.json",
            "--check-levels", "--deep", "--check-level", "levels/a.json", "--ads-fill", "0.25", "--device-memory-mb", "1536");
        Assert.Equal(120, o.Frames);
        Assert.Equal("/home/player/games/save", o.DataDirectory);
        Assert.Equal("/home/player/games/shots/a.png", o.ScreenshotPath);
        Assert.Equal(60, o.ScreenshotFrame);
        Assert.True(o.Offline && o.Development && o.CheckLevels && o.DeepCheck);
        Assert.Equal("/home/player/games/levels/a.json", o.CheckLevelFile);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(3, o.Level);
        Assert.Equal("solution", o.Play);
        Assert.Equal("/tmp/r.json", o.RecordPath);
        Assert.Equal(0.25, o.AdsFillRate);
        Assert.Equal(1536, o.DeviceMemoryMb);
    }

    /// <summary>
    /// The file after --check-levels is optional: when the next argument is another flag, as with
    /// --offline, it is left for its own turn and the file stays null.
    /// </summary>
    [Theory]
    [InlineData(null, "--check-levels")]
    [InlineData(null, "--check-levels", "--offline")]
    [InlineData("/home/player/games/mine/13.json", "--check-levels", "mine/13.json")]
    public void Check_levels_takes_an_optional_file(string? file, params string[] args)
    {
        var o = Parse(args);
        Assert.True(o.CheckLevels);
        Assert.Equal(file, o.CheckLevelsOnly);
    }

    [Theory]
    [InlineData("--edit")]
    [InlineData("--level-file")]
    public void A_level_file_to_edit_or_play_keeps_the_saved_progress_aside(string flag)
    {
        var o = Parse(flag, "levels/13.json");
        // Both flags resolve their path the same way but store it in different properties, so the
        // row's flag picks which one to read.
        Assert.Equal("/home/player/games/levels/13.json", flag == "--edit" ? o.EditPath : o.LevelFile);
        Assert.True(o.KeepsProgressAside);
    }

    /// <summary>
    /// "nothing" and "solution" are kept as words; another value is taken as a stroke file and made
    /// absolute.
    /// </summary>
    [Theory]
    [InlineData("nothing", "nothing")]
    [InlineData("solution", "solution")]
    [InlineData("strokes/one.json", "/home/player/games/strokes/one.json")]
    public void Play_takes_a_word_or_a_stroke_file(string value, string expected) =>
        Assert.Equal(expected, Parse("--play", value).Play);

    /// <summary>
    /// Waiting for the result needs both a script and a screenshot with no frame number. Giving
    /// --at-frame 5 turns it off, and so does leaving out --play.
    /// </summary>
    [Theory]
    [InlineData(true, "--play", "solution", "--screenshot", "a.png")]
    [InlineData(false, "--play", "solution", "--screenshot", "a.png", "--at-frame", "5")]
    [InlineData(false, "--screenshot", "a.png")]
    public void Screenshot_of_a_scripted_play_waits_for_its_result_unless_a_frame_is_given(bool whenSettled, params string[] args) =>
        Assert.Equal(whenSettled, Parse(args).ScreenshotWhenSettled);

    [Fact]
    public void Host_options_carry_seed_data_folder_and_modes()
    {
        var host = Parse("--seed", "42", "--dev", "--offline").ToHostOptions();
        Assert.Equal(42, host.Seed);
        Assert.Equal(DefaultData, host.DataDirectory);
        Assert.True(host.Development && host.Offline);
        Assert.Equal("com.crackline.game", host.App.Identifier);
    }

    /// <summary>
    /// Attended is true for a plain window. Either --headless or a script turns it off, even the
    /// script "nothing".
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false, "--headless")]
    [InlineData(false, "--play", "nothing")]
    public void Full_screen_ads_wait_for_a_player_only_in_a_window_without_a_script(bool attended, params string[] args) =>
        Assert.Equal(attended, Parse(args).ToHostOptions().Ads.Attended);

    [Fact]
    public void Service_overrides_are_read_into_the_host_options_and_remote_values_repeat()
    {
        // The outcome is read without regard to case, as FAIL shows. The text of a remote value is
        // not judged here, so "abc" is accepted for ADGap.
        var services = Parse("--firebase-failures", "4", "--fetch", "FAIL", "--remote", "ADGap=abc", "--remote", "Mode=a=b", "--remote", "ADGap=30")
            .ToHostOptions().Services;
        Assert.Equal((4, FetchOutcome.Fail), (services.FailedDependencyChecks, services.Fetch));
        // A repeated key keeps its last value, so ADGap ends as 30. The split is at the first
        // equals sign, which leaves "a=b" as the value of Mode.
        Assert.Equal(new Dictionary<string, string> { ["ADGap"] = "30", ["Mode"] = "a=b" }, services.RemoteValues);
    }

    /// <summary>
    /// The rows cover unknown names, missing values and values out of range. A close name earns a
    /// suggestion, such as --sed for --seed, while --fast gets none. An empty value after "=" is
    /// reported as a bad number, but a flag with nothing after it is reported as lacking a value.
    /// --screenshot followed by --frames also lacks one, because a following flag is not swallowed,
    /// whereas -1 is read as a number and fails the range check. Decimals need a point, so 0,5 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option 'play'; did you mean --play?", "play")]
    [InlineData("unknown option '--frame'; did you mean --frames?", "--frame", "5")]
    [InlineData("unknown option '-dev'; did you mean --dev?", "-dev")]
    [InlineData("unknown option '--dev-mode'; did you mean --dev?", "--dev-mode")]
    [InlineData("unknown option '--heedless'; did you mean --headless?", "--heedless")]
    [InlineData("unknown option '--sed'; did you mean --seed?", "--sed", "4")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--frames needs a whole number, not ''", "--frames=")]
    [InlineData("--frames needs a value (N)", "--frames")]
    [InlineData("--screenshot needs a value (FILE)", "--screenshot", "--frames", "5")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a whole number, not '1.5'", "--frames", "1.5")]
    [InlineData("--frames must be at least 1, not 0", "--frames", "0")]
    [InlineData("--level must be at least 1, not 0", "--level", "0")]
    [InlineData("--device-memory-mb must be at least 0, not -1", "--device-memory-mb", "-1")]
    [InlineData("--ads-fill needs a number from 0 to 1, not '1.5'", "--ads-fill", "1.5")]
    [InlineData("--ads-fill needs a number from 0 to 1, not 'NaN'", "--ads-fill", "NaN")]
    [InlineData("--ads-fill needs a number from 0 to 1, not '0,5'", "--ads-fill", "0,5")]
    [InlineData("--data-dir needs a path", "--data-dir", "")]
    [InlineData("--fetch takes true, false, fail, not 'maybe'", "--fetch", "maybe")]
    [InlineData("--fetch takes true, false, fail, not '1'", "--fetch", "1")]
    [InlineData("--firebase-failures must be at least 0, not -1", "--firebase-failures", "-1")]
    [InlineData("--remote takes KEY=VALUE, not '=1'", "--remote", "=1")]
    public void Bad_flags_and_values_are_refused_with_the_reason(string reason, params string[] args) =>
        Assert.Equal(reason, Refused(args));

    /// <summary>
    /// These flags are valid one by one and refused for what they are combined with or lack. The
    /// frame row compares two values: a run of 50 frames never reaches frame 60.
    /// </summary>
    [Theory]
    [InlineData("--at-frame needs --screenshot", "--at-frame", "5")]
    [InlineData("--deep needs --check-levels", "--deep")]
    [InlineData("--table needs --check-levels --deep", "--check-levels", "--table", "t.md")]
    [InlineData("--screenshot needs the window (drop --headless)", "--headless", "--screenshot", "a.png")]
    [InlineData("--record needs the window (drop --headless)", "--headless", "--record", "r.json")]
    [InlineData("--at-frame 60 is past the last frame (50)", "--frames", "50", "--screenshot", "a.png", "--at-frame", "60")]
    [InlineData("--edit needs the window (drop --headless)", "--headless", "--edit", "a.json")]
    [InlineData("--edit takes no --play, --level-file or --level", "--edit", "a.json", "--play", "solution")]
    [InlineData("--level-file plays one level; drop --level", "--level-file", "a.json", "--level", "2")]
    public void Combinations_that_would_silently_do_nothing_are_refused(string reason, params string[] args) =>
        Assert.Equal(reason, Refused(args));

    [Theory]
    [InlineData("--frames=120", "--level=3", "--data-dir=save", "--remote=a=b")]
    [InlineData("--frames", "120", "--level", "3", "--data-dir", "save", "--remote", "a=b")]
    public void A_flag_and_its_value_may_be_joined_by_an_equals_sign(params string[] args)
    {
        var o = Parse(args);
        // Both spellings must give the same result. In --remote=a=b the first equals sign ends the
        // flag and the second splits key from value, leaving "b" under "a".
        Assert.Equal((120, 3, "/home/player/games/save", "b"), (o.Frames, o.Level, o.DataDirectory, o.Services.RemoteValues["a"]));
    }

    [Theory]
    [InlineData(new[] { "-h" }, "help")]
    [InlineData(new[] { "--version" }, "version")]
    [InlineData(new[] { "--verbose" }, "verbose")]
    [InlineData(new[] { "--reset-data", "--headless" }, "reset")]
    public void The_desktop_switches_are_read(string[] args, string which)
    {
        var o = Parse(args);
        // The first switch found set names the result, so "none" means that the flag was lost.
        // Verbose has to reach the host options too, or its row falls through to "none".
        Assert.Equal(which, o.Help ? "help" : o.Version ? "version" : o.Verbose && o.ToHostOptions().Verbose ? "verbose" : o.ResetData ? "reset" : "none");
    }

    /// <summary>
    /// Without a folder of its own the report uses the data folder, including one set by
    /// --data-dir. A following --headless is not mistaken for a folder, and run1 is resolved
    /// against the working directory.
    /// </summary>
    [Theory]
    [InlineData(DefaultData, "--services-report")]
    [InlineData(DefaultData, "--services-report", "--headless")]
    [InlineData("/home/player/games/run1", "--services-report", "run1")]
    [InlineData("/srv/save", "--data-dir", "/srv/save", "--services-report")]
    public void The_services_report_reads_the_given_folder_or_the_data_folder(string expected, params string[] args) =>
        Assert.Equal(expected, Parse(args).ServicesReport);

    [Fact]
    public void Usage_lists_every_flag_with_its_value()
    {
        string usage = LaunchOptionsParser.Usage();
        // Walking the flag table means a newly added flag is checked here without touching this
        // test.
        foreach (var flag in FlagTable.All)
            Assert.Contains(flag.Synopsis, usage);
    }

    /// <summary>
    /// The variable is supplied through a lookup function, so the real environment is not read.
    /// Empty, missing and relative values fall back to .local/share under the given home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/crackline")]
    [InlineData("", "/home/p/.local/share/crackline")]
    [InlineData(null, "/home/p/.local/share/crackline")]
    [InlineData("relative/dir", "/home/p/.local/share/crackline")]
    public void Default_data_folder_follows_XDG_DATA_HOME_when_it_is_absolute(string? xdg, string expected) =>
        Assert.Equal(expected, DataFolder.Default("crackline", name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p"));
}
