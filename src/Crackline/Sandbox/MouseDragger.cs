/*
 * Each frame converts the mouse position to world space, then starts, ends or continues one drag.
 * The joint field is the drag's whole state: a press on a dynamic body sets it, and a released
 * button clears it. While it lives, its target follows the pointer and the rope line is redrawn.
 */
using System.Numerics;
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Color = Crackline.Engine.Rendering.Color;

namespace Crackline.Sandbox;

/// <summary>Picks the body under the pointer on press and pulls it toward the pointer with a target joint until release.</summary>
internal sealed class MouseDragger : Behaviour
{
    private TargetJoint2D? _joint;
    private LineRenderer? _rope;
    private AudioSource? _voice;
    private AudioClip? _grab;

    protected override void Awake()
    {
        _rope = GameObject.AddComponent<LineRenderer>();
        _rope.StartWidth = 0.06f;
        _rope.EndWidth = 0.02f;
        _rope.StartColor = Color.FromHex("#2B2D42");
        _rope.EndColor = Color.FromHex("#B4436C");
        _rope.SortingOrder = 10;
        _voice = GameObject.AddComponent<AudioSource>();
        _grab = ClipSynth.Tone("Grab", Waveform.Sine, 660f, 880f, 0.12f, Envelope.Pluck);
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        // Without a camera there is no world position, so the whole frame is skipped and a running
        // drag keeps its last target.
        if (camera is null) return;
        var world3 = camera.ScreenToWorldPoint(new Vector3(InputState.MousePosition, 0));
        var pointer = new Vector2(world3.X, world3.Y);

        // Empty space and static bodies fail this pattern, so a press on the floor or a wall
        // starts nothing.
        if (InputState.GetMouseButtonDown(0) && Physics2D.OverlapPoint(pointer)?.AttachedRigidbody is { BodyType: RigidbodyType2D.Dynamic } body)
        {
            _joint = body.GameObject.AddComponent<TargetJoint2D>();
            // Kept in the body's own space, so the grip stays on the same spot as the body turns.
            _joint.Anchor = ToLocal(body.Transform, pointer);
            // Scaled by mass so heavy and light bodies respond alike: a mass of 2 allows a force
            // of 400.
            _joint.MaxForce = 200f * body.Mass;
            _joint.Target = pointer;
            _voice!.PlayOneShot(_grab!);
        }
        else if (_joint is not null && !InputState.GetMouseButton(0))
        {
            Destroy(_joint);
            _joint = null;
        }

        // The joint can be destroyed while the field still refers to it, hence the check beyond
        // null; without a live joint the rope gets zero points.
        if (_joint is { } joint && joint.IsAlive())
        {
            joint.Target = pointer;
            var grip = joint.Transform.TransformPoint(new Vector3(joint.Anchor, 0));
            _rope!.SetPositions([grip, world3 with { Z = 0 }]);
        }
        else _rope!.PositionCount = 0;
    }

    private static Vector2 ToLocal(Transform t, Vector2 world)
    {
        var local = t.InverseTransformPoint(new Vector3(world, 0));
        return new Vector2(local.X, local.Y);
    }
}
