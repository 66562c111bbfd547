/*
 * Checks that the simulated Android device behaves like the platform for vibration, toasts, memory
 * and the activity. Tests use the device already on the bridge or bind one with its own profile,
 * then make calls through its activity. They read the results from the call log, the last
 * vibration and the cues, whose remaining times run down as the host advances.
 */
using Crackline.Engine.Android;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Android;

public class SimulatedDeviceTests : HeadlessRun
{
    /// <summary>
    /// Replaces the device on the bridge, so code that goes through AndroidBridge sees the same
    /// device the test holds.
    /// </summary>
    private static SimulatedDevice Bind(DeviceProfile profile)
    {
        var device = new SimulatedDevice(profile);
        AndroidBridge.Bind(device);
        return device;
    }

    /// <summary>
    /// Effects and amplitude control arrive at level 26 and predefined effects at 29; the cases sit
    /// on both sides of each step.
    /// </summary>
    [Theory]
    [InlineData(25, false, false)]
    [InlineData(26, true, false)]
    [InlineData(28, true, false)]
    [InlineData(29, true, true)]
    public void Calls_exist_from_the_api_level_that_has_them(int api, bool effects, bool predefined)
    {
        var device = Bind(new DeviceProfile { ApiLevel = api });
        var vibrator = device.CurrentActivity!.GetVibrator();

        Assert.Equal(api, AndroidBridge.Current.SdkInt);
        Assert.Equal(effects, Succeeds(() => _ = device.VibrationEffectClass));
        Assert.Equal(effects, Succeeds(() => vibrator.HasAmplitudeControl()));
        // Below level 26 asking for the effect class throws, so there is no factory to test.
        if (effects)
        {
            var factory = device.VibrationEffectClass;
            Assert.Equal(predefined, Succeeds(() => _ = factory.EffectClick));
            Assert.Equal(predefined, Succeeds(() => factory.CreatePredefined(0).Dispose()));
        }
        // The plain call with a duration has to work at each of these levels, old and new.
        vibrator.Vibrate(50);
        Assert.Contains("vibrate(50)", device.CallLog.Calls);
    }

    [Fact]
    public void A_one_shot_is_recorded_shows_a_cue_for_its_duration_and_cancel_ends_it()
    {
        var device = AndroidBridge.Device;
        var vibrator = device.CurrentActivity!.GetVibrator();
        // The using block releases the effect right after the call, which is why release comes
        // last in the log. The vibration itself runs on.
        using (var effect = device.VibrationEffectClass.CreateOneShot(500, 128)) vibrator.Vibrate(effect);

        Assert.Equal(new[] { "getSystemService(vibrator)", "createOneShot(500, 128)", "vibrate(oneShot(500, 128))", "release(oneShot(500, 128))" }, device.CallLog.Calls);
        Assert.Equal(0, device.UnreleasedEffects);
        Assert.Equal(128, device.LastVibration!.Amplitude);
        Assert.Equal(0.5f, device.Cues.VibrationRemaining, 3);
        Host.RunSeconds(0.25);
        // Half of the 500 ms has passed. Time moves in whole frames, hence the looser tolerance.
        Assert.Equal(0.25f, device.Cues.VibrationRemaining, 2);
        vibrator.Cancel();
        Assert.Equal(0f, device.Cues.VibrationRemaining);
    }

    [Fact]
    public void A_repeating_pattern_vibrates_until_cancelled()
    {
        var device = AndroidBridge.Device;
        var vibrator = device.CurrentActivity!.GetVibrator();
        // The pattern alternates waiting and vibrating: wait 0, vibrate 100, wait 50. The 1 is the
        // index to repeat from, so it never ends by itself and the remaining time is infinite.
        vibrator.Vibrate(new long[] { 0, 100, 50 }, 1);
        Host.RunSeconds(10);
        Assert.True(float.IsPositiveInfinity(device.Cues.VibrationRemaining));
        vibrator.Cancel();
        Assert.Equal(0f, device.Cues.VibrationRemaining);
    }

    /// <summary>
    /// Without amplitude control a requested 200 shows as 255, and -1, the platform's default
    /// amplitude, also shows as 255. Without a vibrator nothing is recorded, so the last vibration
    /// stays null and the shown value is not used.
    /// </summary>
    [Theory]
    [InlineData(false, true, 200, 255)]
    [InlineData(true, false, 200, 255)]
    [InlineData(true, true, -1, 255)]
    [InlineData(true, true, 200, 200)]
    public void Cue_shows_what_the_hardware_can_do(bool hasVibrator, bool amplitudeControl, int amplitude, int shown)
    {
        var device = Bind(new DeviceProfile { HasVibrator = hasVibrator, HasAmplitudeControl = amplitudeControl });
        var vibrator = device.CurrentActivity!.GetVibrator();
        using var effect = device.VibrationEffectClass.CreateOneShot(50, amplitude);
        vibrator.Vibrate(effect);

        Assert.Equal(hasVibrator, vibrator.HasVibrator());
        Assert.Equal(hasVibrator && amplitudeControl, vibrator.HasAmplitudeControl());
        Assert.Equal(hasVibrator ? shown : null, device.LastVibration?.Amplitude);
    }

    /// <summary>
    /// A one-shot needs a duration above zero, and its amplitude must lie in 1 to 255 or be the
    /// default -1.
    /// </summary>
    [Theory]
    [InlineData(0L, 255)]
    [InlineData(50L, 0)]
    [InlineData(50L, 256)]
    public void One_shots_the_platform_refuses_throw(long milliseconds, int amplitude)
    {
        Assert.Throws<AndroidException>(() => AndroidBridge.Device.VibrationEffectClass.CreateOneShot(milliseconds, amplitude));
    }

    [Fact]
    public void Waveforms_check_their_arrays_as_the_platform_does()
    {
        var factory = AndroidBridge.Device.VibrationEffectClass;
        // The refusals are, in order: fewer amplitudes than timings, an amplitude above 255, and a
        // repeat index past the last of two entries.
        Assert.Throws<AndroidException>(() => factory.CreateWaveform(new long[] { 0, 100 }, new[] { 0 }, -1));
        Assert.Throws<AndroidException>(() => factory.CreateWaveform(new long[] { 0, 100 }, new[] { 0, 999 }, -1));
        Assert.Throws<AndroidException>(() => factory.CreateWaveform(new long[] { 0, 100 }, 2));
        // Amplitude 0 is allowed here, as the silent part of a pattern, though a one-shot refuses
        // it.
        using var ok = factory.CreateWaveform(new long[] { 0, 100 }, new[] { 0, 255 }, -1);
        // Refused calls must not count as effects; only this one is still held, until the method
        // ends.
        Assert.Equal(1, AndroidBridge.Device.UnreleasedEffects);
    }

    [Fact]
    public void An_armed_failure_throws_once_after_the_call_is_recorded()
    {
        var device = AndroidBridge.Device;
        var vibrator = device.CurrentActivity!.GetVibrator();
        // The failure is armed by call name and used up by the first match, so the second vibrate
        // goes through. The failed call is still logged, because recording comes before the throw.
        device.CallLog.FailNext("vibrate");

        Assert.Throws<AndroidException>(() => vibrator.Vibrate(50));
        vibrator.Vibrate(60);
        Assert.Equal(new[] { "getSystemService(vibrator)", "vibrate(50)", "vibrate(60)" }, device.CallLog.Calls);
        Assert.Equal("vibrate(60)", device.LastVibration!.Call);
    }

    [Fact]
    public void Toast_posted_to_the_ui_thread_shows_from_the_next_frame_for_its_length()
    {
        var device = AndroidBridge.Device;
        var activity = device.CurrentActivity!;
        activity.RunOnUiThread(() => activity.MakeText("No Internet Connection!", Toast.LengthShort).Show());
        activity.RunOnUiThread(() => activity.MakeText("Long one", Toast.LengthLong).Show());
        // Posted actions wait for the next frame, so nothing shows before the host steps.
        Assert.Empty(device.ActiveToasts);

        Host.Step();
        Assert.Equal(new[] { "No Internet Connection!", "Long one" }, device.ActiveToasts.Select(t => t.Text));
        // The short toast is over by 2.5 seconds and the long one by 4. Both count from the same
        // frame, as they overlap and do not queue.
        Host.RunSeconds(2.5);
        Assert.Equal("Long one", Assert.Single(device.ActiveToasts).Text);
        Host.RunSeconds(1.5);
        Assert.Empty(device.ActiveToasts);
        Assert.Equal(new[] { "No Internet Connection!", "Long one" }, device.Cues.ToastHistory);
        // Both posts are logged before either toast is made, which shows that the actions run
        // later and in posting order.
        Assert.Equal(new[] { "runOnUiThread()", "runOnUiThread()", "makeText(\"No Internet Connection!\", 0)", "show(\"No Internet Connection!\")", "makeText(\"Long one\", 1)", "show(\"Long one\")" }, device.CallLog.Calls);
    }

    /// <summary>
    /// The second case has available memory equal to the threshold of 216, and that already counts
    /// as low.
    /// </summary>
    [Theory]
    [InlineData(3790, 1000, false)]
    [InlineData(1024, 216, true)]
    public void Memory_info_reports_bytes_and_the_low_memory_flag(int memoryMb, int availableMb, bool low)
    {
        var device = Bind(new DeviceProfile { MemoryMb = memoryMb, AvailableMemoryMb = availableMb, LowMemoryThresholdMb = 216 });
        var info = device.CurrentActivity!.GetActivityManager().GetMemoryInfo();
        // The long literal keeps the product in 64 bits: 3790 MB is about 3.97 billion bytes, too
        // many for an int.
        Assert.Equal(new MemoryInfo(memoryMb * 1048576L, availableMb * 1048576L, 216 * 1048576L, low), info);
    }

    [Fact]
    public void Without_an_activity_there_is_nothing_to_reach()
    {
        AndroidBridge.Device.HasActivity = false;
        Assert.Null(AndroidBridge.Current.CurrentActivity);
    }

    /// <summary>
    /// Only AndroidException means that a call is missing; any other exception passes through and
    /// fails the test.
    /// </summary>
    private static bool Succeeds(Action call)
    {
        try { call(); return true; }
        catch (AndroidException) { return false; }
    }
}
