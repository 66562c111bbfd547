/*
 * Checks which vibration calls reach a simulated Android device for given settings, API levels and
 * hardware abilities. Each test binds a device through Device, makes a request through
 * HapticsManager or AndroidHapticManagerNew, and reads the device's call log. Log lines are
 * collected for the whole life of a test, so dropped arguments and swallowed failures can be
 * checked as well. The device has to be bound before the first request, because that is when its
 * abilities are read.
 */
using Crackline.Engine.Android;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;
using Crackline.Game.Feedback;

namespace Crackline.Game.Tests.Feedback;

public sealed class HapticsTests : IDisposable
{
    private readonly GameHost _host = new(new HostOptions { LogToConsole = false });
    private readonly List<(LogLevel level, string text)> _lines = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added; LineWritten is
    /// static and would otherwise hold on to this instance after the test.
    /// </summary>
    private readonly Action<LogLevel, string> _listener;

    public HapticsTests()
    {
        _listener = (level, text) => _lines.Add((level, text));
        Log.LineWritten += _listener;
    }

    public void Dispose()
    {
        Log.LineWritten -= _listener;
        _host.Dispose();
    }

    /// <summary>
    /// Binding replaces the device behind AndroidBridge, so call this before any haptic request.
    /// The defaults describe a device with API level 33, a vibrator and amplitude control.
    /// </summary>
    private static SimulatedDevice Device(int api = 33, bool vibrator = true, bool amplitude = true)
    {
        var device = new SimulatedDevice(new DeviceProfile { ApiLevel = api, HasVibrator = vibrator, HasAmplitudeControl = amplitude });
        AndroidBridge.Bind(device);
        return device;
    }

    /// <summary>
    /// Keeps only effect creation and vibrate calls, in the order they were made, so that ability
    /// queries in the log don't disturb the comparison.
    /// </summary>
    private static string[] Vibrations(SimulatedDevice device) =>
        device.CallLog.Calls.Where(c => c.StartsWith("vibrate(") || c.StartsWith("create")).ToArray();

    /// <summary>
    /// A null row leaves the key unwritten, which counts as on. Only 1 switches haptics on among
    /// stored values here: 0 and 2 both give no calls. API level 25 takes the plain duration call,
    /// while 33 first creates an effect and then plays it.
    /// </summary>
    [Theory]
    [InlineData(null, 33, new[] { "createOneShot(50, 255)", "vibrate(oneShot(50, 255))" })]
    [InlineData(1, 33, new[] { "createOneShot(50, 255)", "vibrate(oneShot(50, 255))" })]
    [InlineData(1, 25, new[] { "vibrate(50)" })]
    [InlineData(0, 33, new string[0])]
    [InlineData(2, 33, new string[0])]
    public void Medium_haptics_buzz_50_ms_while_the_stored_switch_is_on_or_absent(int? stored, int api, string[] calls)
    {
        var device = Device(api);
        if (stored is { } value) Prefs.SetInt("Vibration", value);
        var manager = new GameObject("HapticsManager").AddComponent<HapticsManager>();
        manager.DoHaptics_Medium();
        Assert.Equal(calls, Vibrations(device));
    }

    /// <summary>
    /// With amplitude control, 300 is cut to 255, the negative values -5 and -1 become 255, and 40
    /// passes through. Without control even 40 turns into 255.
    /// </summary>
    [Theory]
    [InlineData(300, true, "createOneShot(100, 255)")]
    [InlineData(-5, true, "createOneShot(100, 255)")]
    [InlineData(-1, true, "createOneShot(100, 255)")]
    [InlineData(40, true, "createOneShot(100, 40)")]
    [InlineData(40, false, "createOneShot(100, 255)")]
    public void One_shot_amplitudes_follow_the_amplitude_rules(int amplitude, bool control, string call)
    {
        var device = Device(amplitude: control);
        AndroidHapticManagerNew.Vibrate(100, amplitude);
        Assert.Equal(call, Vibrations(device)[0]);
        // Every effect created for the request must have been released by the time Vibrate
        // returns.
        Assert.Equal(0, device.UnreleasedEffects);
    }

    [Fact]
    public void Zero_amplitude_means_the_default_amplitude_of_the_device()
    {
        var device = Device();
        AndroidHapticManagerNew.Vibrate(100, 0);
        // The default is read after the request, since before the first request the query only
        // reports its start value.
        Assert.Equal($"createOneShot(100, {AndroidHapticManagerNew.GetDefaultAmplitude()})", Vibrations(device)[0]);
    }

    /// <summary>
    /// With control, amplitudes 0, 999 and 7 are clamped to 1, 255 and 7. Without control, or with
    /// two amplitudes for three durations, the amplitudes are dropped and the timings still play.
    /// API level 25 uses the older pattern call and logs no expected message. The final -1 means
    /// the pattern does not repeat.
    /// </summary>
    [Theory]
    [InlineData(33, true, new[] { 0, 999, 7 }, "createWaveform([10, 20, 30], [1, 255, 7], -1)", ": Effect with amplitudes called")]
    [InlineData(33, false, new[] { 0, 999, 7 }, "createWaveform([10, 20, 30], -1)", ": Device doesn't have Amplitude Control, but Amplitudes was set")]
    [InlineData(33, true, new[] { 5, 6 }, "createWaveform([10, 20, 30], -1)", ": Length of Amplitudes array is not equal to Pattern array. Amplitudes will be ignored.")]
    [InlineData(25, true, new[] { 5, 6, 7 }, "vibrate([10, 20, 30], -1)", null)]
    public void Pattern_requests_pick_the_call_of_the_api_level_and_say_what_they_dropped(int api, bool control, int[] amplitudes, string call, string? message)
    {
        var device = Device(api, amplitude: control);
        // The level must be Warning for these messages to be written; at Info the warnings stay
        // out of the log.
        AndroidHapticManagerNew.LogLevel = AndroidHapticManagerNew.logLevel.Warning;
        AndroidHapticManagerNew.Vibrate(new long[] { 10, 20, 30 }, amplitudes);
        Assert.Equal(call, Vibrations(device)[0]);
        if (message is not null)
            Assert.Contains(_lines, l => l.text.StartsWith("Vibrate ((10, 20, 30), (") && l.text.EndsWith(message));
    }

    [Fact]
    public void Pattern_messages_describe_the_call_and_warnings_need_the_warning_level()
    {
        // The same request is made twice on a device without a vibrator, so the log level is the
        // only difference between silence and a warning.
        Device(vibrator: false);
        AndroidHapticManagerNew.LogLevel = AndroidHapticManagerNew.logLevel.Info;
        AndroidHapticManagerNew.Vibrate(new long[] { 10, 20 }, null, 1, true);
        Assert.DoesNotContain(_lines, l => l.text.Contains("Vibrator"));
        AndroidHapticManagerNew.LogLevel = AndroidHapticManagerNew.logLevel.Warning;
        AndroidHapticManagerNew.Vibrate(new long[] { 10, 20 }, null, 1, true);
        // The text lists the arguments in call order, with a null amplitude array written as
        // (null), followed by the reason.
        Assert.Contains((LogLevel.Warning, "Vibrate ((10, 20), (null), 1, True): Device doesn't have Vibrator"), _lines);
    }

    [Theory]
    [InlineData(28, false)]
    [InlineData(29, true)]
    public void Predefined_effects_need_api_level_29(int api, bool played)
    {
        // EFFECT_CLICK creates a predefined effect at 29 and nothing of that kind at 28, which
        // pins the boundary from both sides.
        var device = Device(api);
        AndroidHapticManagerNew.VibratePredefined(AndroidHapticManagerNew.PredefinedEffect.EFFECT_CLICK);
        Assert.Equal(played, device.CallLog.Calls.Any(c => c.StartsWith("createPredefined")));
    }

    [Fact]
    public void Queries_before_the_first_request_report_the_start_values()
    {
        Device();
        // The bound device has API level 33 and a vibrator, yet the queries still answer 1 and
        // false, because binding alone reads nothing. The first Vibrate call loads the real
        // values.
        Assert.Equal((1, 255, false, false), (AndroidHapticManagerNew.GetApiLevel(), AndroidHapticManagerNew.GetDefaultAmplitude(),
            AndroidHapticManagerNew.HasVibrator(), AndroidHapticManagerNew.HasAmplitudeControl()));
        AndroidHapticManagerNew.Vibrate(10);
        Assert.Equal((33, true), (AndroidHapticManagerNew.GetApiLevel(), AndroidHapticManagerNew.HasVibrator()));
    }

    [Fact]
    public void A_failing_one_shot_is_logged_and_swallowed_and_the_effect_released()
    {
        var device = Device();
        // The failure hits the vibrate call, after the effect has been created, so this covers the
        // path where an effect could be left unreleased.
        device.CallLog.FailNext("vibrate");
        AndroidHapticManagerNew.Vibrate(50);
        Assert.Contains(_lines, l => l.level == LogLevel.Error);
        Assert.Equal(0, device.UnreleasedEffects);
    }

    [Fact]
    public void A_second_haptics_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        var first = new GameObject("HapticsManager").AddComponent<HapticsManager>();
        var second = new GameObject("HapticsManager").AddComponent<HapticsManager>();
        _host.Step();
        Assert.Same(first, HapticsManager.inst);
        Assert.True(second.IsDestroyed);
        // Build index -1 marks a scene outside the numbered ones, which is how the test sees that
        // the manager is kept across loads.
        Assert.Equal(-1, first.GameObject.Scene!.BuildIndex);
    }
}
