/*
 * Tests the animator's states, triggers, timed events and curves inside a running host. Most tests
 * share the scene built by Hand, where a Listener beside the Animator records the events it hears;
 * the looping and curve tests build their own controllers. Triggers are set between frames and
 * take effect when the host steps, so each test steps or runs before it looks at the state.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Tests.Rendering;

public class AnimatorTests
{
    public sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Private while Done is public, so the tests also show that an event reaches its method by
        /// name whatever the access.
        /// </summary>
        private void Tap() => Heard.Add("Tap");
        public void Done() => Heard.Add("Done");
    }

    private static AnimatorController HandController()
    {
        var c = new AnimatorController();
        c.AddState("Idle", 1f, loop: true);
        // The Done event sits at 0.5, the very end of the state, so it must still fire as the
        // animator moves on to Idle.
        c.AddState("Tap", 0.5f).AddEvent(0.2f, "Tap").AddEvent(0.5f, "Done").Next = "Idle";
        c.AddState("Broken", 1f);
        // A null source lets the transition start from any state, whereas the one below needs the
        // animator to be in Idle.
        c.AddTransition(null, "Break", "Broken");
        c.AddTransition("Idle", "Press", "Tap");
        return c;
    }

    private static (GameHost host, Animator animator, Listener listener) Hand()
    {
        Animator? animator = null;
        Listener? listener = null;
        var host = Hosts.Start(() =>
        {
            var go = new GameObject("Hand");
            listener = go.AddComponent<Listener>();
            animator = go.AddComponent<Animator>();
            animator.Controller = HandController();
        });
        // One frame runs here so that callers get an animator already in its first state, Idle.
        host.Step();
        return (host, animator!, listener!);
    }

    [Fact]
    public void Trigger_moves_to_its_state_events_fire_once_and_the_state_moves_on_when_it_ends()
    {
        var (host, animator, listener) = Hand();
        // The host was made by the helper, so this declaration is what disposes it when the test
        // ends.
        using var _ = host;
        Assert.True(animator.IsInState("Idle"));
        animator.SetTrigger("Press");
        host.Step();
        Assert.True(animator.IsInState("Tap"));
        // A quarter of a second passes the event at 0.2 but not the one at 0.5; the half second
        // after it passes the state's end as well.
        host.RunSeconds(0.25);
        Assert.Equal(new[] { "Tap" }, listener.Heard);
        host.RunSeconds(0.5);
        Assert.Equal(new[] { "Tap", "Done" }, listener.Heard);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Trigger_from_a_given_state_waits_until_the_animator_is_there()
    {
        var (host, animator, _) = Hand();
        using var __ = host;
        animator.Play("Broken");
        animator.SetTrigger("Press");
        host.RunFrames(3);
        // Press has no transition from Broken, so it stays pending over these frames instead of
        // being used up or dropped.
        Assert.True(animator.IsInState("Broken"));
        animator.Play("Idle");
        host.Step();
        Assert.True(animator.IsInState("Tap"));
    }

    [Fact]
    public void Reset_trigger_cancels_a_waiting_one()
    {
        var (host, animator, _) = Hand();
        using var __ = host;
        animator.Play("Broken");
        animator.SetTrigger("Press");
        animator.ResetTrigger("Press");
        // Going to Idle would let a waiting Press through at once, as the test above shows, so
        // staying in Idle proves the reset.
        animator.Play("Idle");
        host.RunFrames(2);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Unknown_trigger_and_unknown_state_change_nothing()
    {
        var (host, animator, listener) = Hand();
        using var __ = host;
        animator.SetTrigger("Jump");
        animator.Play("Nowhere");
        host.RunFrames(3);
        Assert.True(animator.IsInState("Idle"));
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void Disabled_animator_takes_no_triggers_and_fires_no_events()
    {
        var (host, animator, listener) = Hand();
        using var __ = host;
        animator.Enabled = false;
        // A trigger set while disabled is dropped, not kept for later: enabling the animator again
        // leaves it in Idle.
        animator.SetTrigger("Press");
        animator.Enabled = true;
        host.Step();
        Assert.True(animator.IsInState("Idle"));

        // Play is called while the animator is enabled, so Tap is the current state, but its time
        // then stands at zero for the whole second and the event at 0.2 is never reached.
        animator.Play("Tap");
        animator.Enabled = false;
        host.RunSeconds(1);
        Assert.Empty(listener.Heard);
        Assert.Equal(0f, animator.StateTime);
    }

    [Fact]
    public void Looping_state_fires_its_event_every_lap()
    {
        var c = new AnimatorController();
        c.AddState("Wobble", 0.5f, loop: true).AddEvent(0.1f, "Tap");
        Listener? listener = null;
        using var host = Hosts.Start(() =>
        {
            var go = new GameObject("Egg");
            listener = go.AddComponent<Listener>();
            go.AddComponent<Animator>().Controller = c;
        });
        host.RunSeconds(1.55);
        // The event falls at 0.1, 0.6 and 1.1 seconds; the next, at 1.6, lies past the 1.55 that
        // were run.
        Assert.Equal(3, listener!.Heard.Count);
    }

    [Fact]
    public void Curves_add_offset_rotation_scale_and_tint_on_top_of_the_pose()
    {
        var c = new AnimatorController();
        // Added first, so the animator starts here, in a state without curves, and the pose set in
        // the scene is left as it is.
        c.AddState("Rest", 0f);
        c.AddState("Pop", 1f)
            .SetCurve(AnimatedProperty.OffsetY, AnimationCurve.Linear(0, 0, 1, 2))
            .SetCurve(AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 1, 10))
            .SetScaleCurve(AnimationCurve.Linear(0, 1, 1, 2))
            .SetCurve(AnimatedProperty.TintA, AnimationCurve.Linear(0, 1, 1, 0.5f));
        c.AddTransition(null, "Pop", "Pop");
        Animator? animator = null;
        SpriteRenderer? sprite = null;
        using var host = Hosts.Start(() =>
        {
            var go = new GameObject("Panel");
            go.Transform.LocalPosition = new Vector3(1, 1, 0);
            go.Transform.LocalScale = new Vector3(3, 3, 1);
            sprite = go.AddComponent<SpriteRenderer>();
            animator = go.AddComponent<Animator>();
            animator.Controller = c;
        });
        host.Step();
        animator!.SetTrigger("Pop");
        // Pop lasts 1 second and has no next state, so after 1.2 it holds the last value of each
        // curve.
        host.RunSeconds(1.2);
        var t = animator.Transform;
        // The offset is added to the position the object was given: 1 + 2 = 3 in y, with x
        // unchanged.
        Assert.True(Vector3.Distance(new Vector3(1, 3, 0), t.LocalPosition) < 1e-4f, $"{t.LocalPosition}");
        Assert.Equal(10f, t.LocalRotation, 3);
        // Scale multiplies instead of adding, 3 times 2 in x and y, while z stays 1.
        Assert.Equal(new Vector3(6, 6, 1), t.LocalScale);
        Assert.Equal(0.5f, sprite!.DrawColor.A, 3);
    }
}
