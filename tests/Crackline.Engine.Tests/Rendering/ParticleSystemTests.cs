/*
 * Runs particle bursts in a headless host and checks their lifetime, their link to object
 * activation and their repeatability. Burst builds every system with twelve particles of one fixed
 * lifetime, and the tests then step the host and read the particle count or the drawn commands.
 * Randomness comes from the seed given to the host, so each seeded run needs a host of its own.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Burst(string name, bool playOnAwake, bool active = true)
    {
        var go = new GameObject(name);
        // The active state is set before the component is added, so a system asked to start
        // inactive is never attached to an active object.
        go.SetActive(active);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        ps.BurstCount = 12;
        // Equal bounds leave no spread, so the whole burst dies together and the count goes from
        // 12 to 0.
        ps.LifetimeMin = ps.LifetimeMax = 0.5f;
        return ps;
    }

    [Fact]
    public void Play_emits_a_burst_that_dies_after_its_lifetime()
    {
        ParticleSystem? ps = null;
        using var host = Hosts.Start(() => ps = Burst("Dust", playOnAwake: false));
        host.Step();
        Assert.False(ps!.IsPlaying);
        ps.Play();
        Assert.True(ps.IsPlaying);
        // The particles exist as soon as Play returns, before any frame has run.
        Assert.Equal(12, ps.ParticleCount);
        host.Step();
        Assert.Equal(12, RenderSystem.Current!.Frame.Count);
        host.RunSeconds(0.6);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Plays_when_activated_and_stops_when_deactivated()
    {
        ParticleSystem? ps = null;
        using var host = Hosts.Start(() => ps = Burst("Shell", playOnAwake: true, active: false));
        host.Step();
        Assert.False(ps!.IsPlaying);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        ps.GameObject.SetActive(false);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Particles_fall_under_gravity_and_the_same_seed_gives_the_same_burst()
    {
        Vector2[] Run(int seed)
        {
            ParticleSystem? ps = null;
            using var host = Hosts.Start(() =>
            {
                new GameObject("Camera").AddComponent<Camera>();
                ps = Burst("Sparks", playOnAwake: true);
                ps.GravityModifier = 1;
                // Without a starting speed only gravity moves the particles, and the lifetime of 5
                // seconds outlasts the 30 frames. The seed then shows through where they spawn
                // within the radius.
                ps.SpeedMin = ps.SpeedMax = 0;
                ps.LifetimeMin = ps.LifetimeMax = 5;
                ps.ShapeRadius = 0.1f;
            }, seed);
            host.RunFrames(30);
            return RenderSystem.Current!.Frame.Commands.ToArray().Select(c => c.Position).ToArray();
        }
        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        // half a second of free fall is about 1.2 world units, 96 board pixels each
        Assert.All(first, p => Assert.True(p.Y > 480 + 100, $"{p.Y}"));
    }
}
