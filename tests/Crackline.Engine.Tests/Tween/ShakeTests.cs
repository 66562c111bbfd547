/*
 * Checks position shakes by stepping a headless host and comparing the transform with the place it
 * started from. The constructor puts a camera object at a known rest inside a seeded host, and a
 * test then starts shakes on it, advances frames and reads the position, the tween's flags and a
 * completion counter. The host has to exist before the object is made, and disposing the test
 * class ends it. The seed test builds hosts of its own so that it can compare two whole runs.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Tween;

namespace Crackline.Engine.Tests.Tween;

public class ShakeTests : IDisposable
{
    private static readonly Vector3 Rest = new(1.5f, -2f, -10f);
    /// <summary>
    /// Z is zero, so a shake with this strength has to leave the camera's depth alone.
    /// </summary>
    private static readonly Vector3 Strength = new(0.1f, 0.1f, 0f);

    private readonly GameHost _host = new(new HostOptions { LogToConsole = false, Seed = 7 });
    private readonly Transform _camera;

    public ShakeTests()
    {
        _camera = new GameObject("Main Camera").Transform;
        _camera.LocalPosition = Rest;
    }

    public void Dispose() => _host.Dispose();

    private Transform Camera => _camera;

    [Fact]
    public void Shake_moves_within_its_strength_fades_and_ends_exactly_at_rest_once()
    {
        int completions = 0;
        var shake = Camera.ShakePosition(0.8f, Strength, vibrato: 8, randomness: 2f).OnComplete(() => completions++);
        var offsets = new List<float>();
        while (shake.IsActive)
        {
            _host.Step();
            offsets.Add(Vector3.Distance(Camera.LocalPosition, Rest));
        }

        Assert.Equal(Rest, Camera.LocalPosition);
        Assert.Equal(1, completions);
        Assert.True(shake.IsComplete);
        // 0.8 s at 60 frames a second is 48 steps; 49 leaves room for rounding in the summed frame
        // times.
        Assert.InRange(offsets.Count, 48, 49);
        // The limit holds for the whole offset, not for each axis: 0.1 on both X and Y at once
        // would be about 0.141 and fail.
        Assert.All(offsets, d => Assert.True(d <= 0.1f + 1e-5f, $"offset {d}"));
        Assert.Equal(0f, Camera.LocalPosition.Z - Rest.Z);
        // Compares the first 12 frames (0.2 s) with those after the 36th (0.6 s on), using maxima
        // because a single frame may pass close to rest.
        Assert.True(offsets.Take(12).Max() > 2 * offsets.Skip(36).Max(), "the amplitude fades out");
        _host.RunFrames(5);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Overlapping_shakes_leave_the_transform_at_rest_when_the_last_one_ends(bool killFirst)
    {
        // The first shake would end at 0.8 s and the second, begun at 0.3 s, at 1.1 s. The kill
        // comes at 0.5 s, so either way the second is still running when the first is over.
        var first = Camera.ShakePosition(0.8f, Strength, 8, 2f);
        _host.RunSeconds(0.3);
        var second = Camera.ShakePosition(0.8f, Strength * 2, 8, 90f);
        _host.RunSeconds(0.2);
        if (killFirst) first.Kill();

        _host.RunUntil(() => !first.IsActive, 100);
        // Ending one shake must take away only its own offset; a snap to rest here would mean it
        // had wiped out the second one's.
        Assert.NotEqual(Rest, Camera.LocalPosition);
        _host.RunUntil(() => !second.IsActive, 100);

        Assert.Equal(Rest, Camera.LocalPosition);
    }

    [Fact]
    public void Kill_returns_the_transform_at_once_and_completes_only_when_asked()
    {
        int completions = 0;
        var quiet = Camera.ShakePosition(0.8f, Strength, 8, 2f).OnComplete(() => completions++);
        _host.RunFrames(5);
        quiet.Kill();
        Assert.Equal(Rest, Camera.LocalPosition);
        Assert.False(quiet.IsActive);
        Assert.Equal(0, completions);

        var completed = Camera.ShakePosition(0.8f, Strength, 8, 2f).OnComplete(() => completions++);
        _host.RunFrames(5);
        // The count is 1 because the shake killed above is no longer among the transform's tweens.
        Assert.Equal(1, Camera.KillTweens(complete: true));
        Assert.True(completed.IsComplete);
        Assert.Equal(1, completions);
        Assert.Equal(Rest, Camera.LocalPosition);
    }

    [Fact]
    public void A_move_made_during_a_shake_becomes_the_new_rest()
    {
        var shake = Camera.ShakePosition(0.8f, Strength, 8, 2f);
        _host.RunFrames(10);
        // The += starts from the shaken position, so the shake has to keep its own offset apart
        // from the 3 units added here.
        Camera.LocalPosition += new Vector3(3f, 0f, 0f);
        _host.RunUntil(() => !shake.IsActive, 100);

        var expected = Rest + new Vector3(3f, 0f, 0f);
        // A tolerance is used because adding and removing offsets in floats can leave a tiny
        // remainder.
        Assert.True(Vector3.Distance(expected, Camera.LocalPosition) < 1e-5f, $"{Camera.LocalPosition} vs {expected}");
    }

    [Fact]
    public void Shake_runs_in_scaled_time_and_waits_while_time_stands_still()
    {
        var shake = Camera.ShakePosition(0.5f, Strength, 5, 2f);
        _host.RunFrames(3);
        Time.TimeScale = 0f;
        var frozen = Camera.LocalPosition;
        // 120 frames are 2 s of real time, four times the shake's length, so a shake on unscaled
        // time would have ended.
        _host.RunFrames(120);
        Assert.True(shake.IsActive);
        Assert.Equal(frozen, Camera.LocalPosition);

        Time.TimeScale = 2f;
        // The 3 frames before the stop used 0.05 s, and 0.25 s at double speed adds 0.5 s, which
        // passes the 0.5 s duration.
        _host.RunSeconds(0.25);
        Assert.False(shake.IsActive);
        Assert.Equal(Rest, Camera.LocalPosition);
    }

    [Fact]
    public void Same_seed_gives_the_same_shake()
    {
        List<Vector3> Run()
        {
            using var host = new GameHost(new HostOptions { LogToConsole = false, Seed = 42 });
            var t = new GameObject("cam").Transform;
            var shake = t.ShakePosition(0.8f, Strength, 8, 2f);
            var path = new List<Vector3>();
            while (shake.IsActive) { host.Step(); path.Add(t.LocalPosition); }
            return path;
        }
        // The lists are compared element by element with exact floats, so a differing frame count
        // fails as well.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Shake_of_a_destroyed_object_just_ends()
    {
        int completions = 0;
        var shake = Camera.ShakePosition(0.8f, Strength, 8, 2f).OnComplete(() => completions++);
        _host.Step();
        GameObject.Destroy(Camera.GameObject);
        _host.RunFrames(3);
        Assert.False(shake.IsActive);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// Each row spoils one argument and names the parameter that has to be blamed; 181 lies just
    /// past a half turn.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.1f, 8, 2f, "duration")]
    [InlineData(float.NaN, 0.1f, 8, 2f, "duration")]
    [InlineData(0.8f, float.PositiveInfinity, 8, 2f, "strength")]
    [InlineData(0.8f, 0.1f, 0, 2f, "vibrato")]
    [InlineData(0.8f, 0.1f, 8, 181f, "randomness")]
    [InlineData(0.8f, 0.1f, 8, float.NaN, "randomness")]
    public void Bad_shake_settings_are_refused(float duration, float strength, int vibrato, float randomness, string parameter)
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException, which Throws
        // would reject.
        var e = Assert.ThrowsAny<ArgumentException>(() => Camera.ShakePosition(duration, new Vector3(strength), vibrato, randomness));
        Assert.Equal(parameter, e.ParamName);
    }
}
