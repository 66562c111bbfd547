/*
 * Plays each puzzle part in a game scene on a small board and measures what the physics does.
 * Board makes the level and LevelPlay runs it; a test then either waits, or drives a scripted
 * stroke until calculateGameTime turns true, which the tests take as the moment the line becomes a
 * body. From then on they step the host and read positions, speeds or angles. Many theories repeat
 * the board with the part missing or altered, so a pass cannot come from the floor or gravity
 * alone. Ranges leave room for the solver's small errors.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Storage;
using Crackline.Game.Data;
using Crackline.Game.Drawing;
using Crackline.Game.Level;
using Crackline.Game.Level.Parts;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Play;

namespace Crackline.Game.Tests.Level;

/// <summary>Each puzzle part played in the real game scene, beside the same board without it.</summary>
public class PartsPlayTests
{
    /// <summary>A floor, and a bad egg out of reach so the level neither wins nor ends early.</summary>
    private static LevelFile Board(Action<LevelFile> add)
    {
        // The floor's top is at -3.6 + 0.4 / 2 = -3.4, which is the height tests rest balls and
        // eggs on. The unreachable egg takes index 0, so an egg added by a test is eggs[1].
        var level = new LevelFile
        {
            BadEggs = new() { new EggSpec { X = 2.4f, Y = 2.6f, Floating = true } },
            Obstacles = new() { new BlockSpec { X = 0, Y = -3.6f, Width = 5.4f, Height = 0.4f, Material = "green" } },
            Solution = new() { new[] { -2.5f, 2.5f }, new[] { -2.2f, 2.5f } },
        };
        // Runs after the defaults are set, so a test can append to the egg and obstacle lists, and
        // before the check, so the validator sees the finished board.
        add(level);
        LevelValidator.Check("test.json", level);
        return level;
    }

    /// <summary>
    /// Can be read only once a stroke has become a body, since both the line and its component are
    /// taken as present.
    /// </summary>
    private static Rigidbody2D LineBody => LevelPlay.Line!.GetComponent<Rigidbody2D>()!;

    /// <summary>Draws the stroke, then lets the world run for a while after it has become a body.</summary>
    private static void DropStroke(LevelPlay play, float seconds, params (float x, float y)[] points)
    {
        Assert.True(play.DriveUntil(LevelPlay.Stroke(points), () => play.Manager.calculateGameTime), "the stroke never became a body");
        play.Host.RunSeconds(seconds);
    }

    /// <summary>
    /// Parts are found by kind and index in the level file, such as "Seesaw0"; a wrong name fails
    /// on the null object.
    /// </summary>
    private static T Part<T>(string name) where T : class => GameObject.Find(name)!.GetComponent<T>()!;

    [Theory]
    [InlineData(0.9f, -20f)]
    [InlineData(-0.9f, 20f)]
    public void A_line_dropped_on_one_end_of_a_seesaw_tips_it_to_its_limit_about_the_hinge(float x, float angle)
    {
        // The stroke is 0.6 wide and centred on x. At 0.9 it lands near the right end, which must
        // sink and give a negative angle; at -0.9 the angle is positive.
        using var play = new LevelPlay(Board(l => l.Seesaws = new() { new SeesawSpec { X = 0, Y = -2, Width = 2.4f, Lower = -20, Upper = 20 } }));
        play.Host.RunSeconds(1);
        var hinge = Part<HingeJoint2D>("Seesaw0");
        // The empty plank must balance first, or a later tilt could not be put down to the line.
        Assert.InRange(hinge.JointAngle, -1f, 1f);
        Assert.True(play.DriveUntil(LevelPlay.Stroke((x - 0.3f, -1.2f), (x + 0.3f, -1.2f)), () => play.Manager.calculateGameTime));
        // the line tips its end down, then slides off and the plank swings on: watch the first tip
        float furthest = 0;
        // The largest swing is kept with its sign, because the angle at the end of the loop may
        // already be on its way back.
        for (int i = 0; i < 60; i++)
        {
            play.Host.Step();
            if (MathF.Abs(hinge.JointAngle) > MathF.Abs(furthest)) furthest = hinge.JointAngle;
            // a limit gives a few degrees under an impact and then pushes back
            Assert.InRange(hinge.JointAngle, -24f, 24f);
            Assert.True(Vector2.Distance(Part<Rigidbody2D>("Seesaw0").Position, new Vector2(0, -2)) < 0.05f);
        }
        Assert.InRange(MathF.Abs(furthest), 18f, 24f);
        Assert.Equal(MathF.Sign(angle), MathF.Sign(furthest));
        play.Host.RunSeconds(3);
        // Only the size is checked here: with the line gone, the plank may have settled at either
        // limit.
        Assert.InRange(MathF.Abs(hinge.JointAngle), 19f, 23f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prop_breaks_the_egg_it_falls_on_only_when_the_file_says_it_may(bool breaksEggs)
    {
        // Nothing is drawn: the ball starts 1.55 above the egg's centre and falls on it in both
        // cases, so the flag is the only difference.
        using var play = new LevelPlay(Board(l =>
        {
            l.BadEggs!.Add(new EggSpec { X = 1, Y = -3.05f });
            l.Props = new() { new PropSpec { Kind = "ball", X = 1, Y = -1.5f, Radius = 0.2f, BreaksEggs = breaksEggs } };
        }));
        play.Host.RunSeconds(2);
        // The egg's behaviour sits on the first child of its root object, not on the root itself.
        Assert.Equal(breaksEggs, play.Handler.eggs[1].Transform.GetChild(0).GameObject.GetComponent<EggActor>()!.IsBroken);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_line_pushes_a_loose_ball_along_the_floor(bool draw)
    {
        // A radius of 0.25 at -3.15 puts the ball's underside exactly on the floor at -3.4, so it
        // does not gain speed from a fall.
        using var play = new LevelPlay(Board(l => l.Props = new() { new PropSpec { Kind = "ball", X = 0, Y = -3.15f, Radius = 0.25f } }));
        play.Host.RunSeconds(1);
        var start = Part<Rigidbody2D>("Prop0").Position;
        // The stroke slopes down to the right and ends just left of the ball's centre, above its
        // top at -2.9, so the falling line meets the ball off centre and pushes it.
        if (draw) DropStroke(play, 2, (-0.9f, -2.3f), (-0.05f, -2.7f));
        else play.Host.RunSeconds(4);
        float moved = Vector2.Distance(Part<Rigidbody2D>("Prop0").Position, start);
        Assert.True(draw ? moved > 0.3f : moved < 0.02f, $"moved {moved}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_egg_on_a_rope_swings_at_the_rope_length_and_without_one_falls(bool rope)
    {
        using var play = new LevelPlay(Board(l =>
        {
            l.BadEggs!.Add(new EggSpec { X = 1.2f, Y = 1 });
            // The rope holds bad egg 1, the one just added, not the floating egg at index 0.
            if (rope) l.Ropes = new() { new RopeSpec { X = 0, Y = 2, Holds = "badEgg", Index = 0 + 1 } };
        }));
        var egg = play.Handler.eggs[1].Transform.GetChild(0).GameObject.GetComponent<Rigidbody2D>()!;
        var anchor = new Vector2(0, 2);
        // The starting distance is the rope's length: the root of 1.2² + 1² is about 1.56, so each
        // step must keep the egg between about 1.36 and 1.81 from the anchor.
        float length = Vector2.Distance(anchor, new Vector2(1.2f, 1));
        float leftmost = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            play.Host.Step();
            leftmost = MathF.Min(leftmost, egg.Position.X);
            if (rope) Assert.InRange(Vector2.Distance(egg.Position, anchor), length - 0.2f, length + 0.25f);
        }
        // The egg starts at x 1.2 with the anchor at x 0, so reaching -0.8 takes a real swing
        // through the lowest point.
        if (rope) Assert.True(leftmost < -0.8f, $"never swung past the anchor: {leftmost}");
        else Assert.True(egg.Position.Y < -2.5f, $"did not fall: {egg.Position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spring_pad_throws_the_line_back_up_where_the_floor_would_not(bool pad)
    {
        using var play = new LevelPlay(Board(l => { if (pad) l.SpringPads = new() { new SpringPadSpec { X = 0, Y = -3.4f, Width = 1.6f, Power = 8 } }; }));
        Assert.True(play.DriveUntil(LevelPlay.Stroke((-0.4f, -1.5f), (0.4f, -1.5f)), () => play.Manager.calculateGameTime));
        // The highest upward speed over all steps is kept, since a throw lasts only a moment and a
        // single reading could miss it.
        float fastestUp = 0;
        for (int i = 0; i < 120; i++)
        {
            play.Host.Step();
            fastestUp = MathF.Max(fastestUp, LineBody.Velocity.Y);
        }
        // The gap between 2.5 and 6 separates a plain bounce off the floor from a throw by a pad
        // of power 8.
        Assert.True(pad ? fastestUp > 6f : fastestUp < 2.5f, $"fastest upward {fastestUp}");
        if (pad) Assert.True(Part<SpringPad>("SpringPad0").bounces >= 1);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-2f)]
    [InlineData(0f)]
    public void A_conveyor_carries_the_line_its_way_and_a_plain_ledge_does_not(float speed)
    {
        // The same block serves as belt or ledge, so size and place cannot explain a difference.
        // Only the still ledge is given a material.
        var belt = new BlockSpec { X = 0, Y = -2.5f, Width = 4.5f, Height = 0.25f, Speed = speed, Material = speed == 0 ? "green" : null };
        using var play = new LevelPlay(Board(l => { if (speed == 0) l.Obstacles!.Add(belt); else l.Conveyors = new() { belt }; }));
        Assert.True(play.DriveUntil(LevelPlay.Stroke((-0.3f, -2.1f), (0.3f, -2.1f)), () => play.Manager.calculateGameTime));
        // The line falls onto the belt and picks up speed during this half second, which is left
        // out of the measurement.
        play.Host.RunSeconds(0.5);
        float start = LineBody.WorldCenterOfMass.X;
        play.Host.RunSeconds(0.6);
        float moved = LineBody.WorldCenterOfMass.X - start;
        // At speed 2 a line carried without slipping moves 2 × 0.6 = 1.2 in the measured time.
        // Multiplying by the sign lets one range serve both directions.
        if (speed == 0) Assert.InRange(moved, -0.1f, 0.1f);
        else Assert.InRange(moved * MathF.Sign(speed), 0.6f, 1.6f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stroke_stops_at_a_no_draw_zone_and_says_why(bool zone)
    {
        using var play = new LevelPlay(Board(l => { if (zone) l.NoDrawZones = new() { new BlockSpec { X = 0, Y = 0, Width = 1, Height = 2 } }; }));
        Assert.True(play.DriveUntil(LevelPlay.Stroke((-1.5f, 0), (1.5f, 0)), () => play.Manager.calculateGameTime));
        var points = play.Drawing.newVerticies;
        var rules = play.Handler.GetComponent<StrokeRules>()!;
        if (zone)
        {
            // The zone's left edge is at 0 - 1 / 2 = -0.5. The last point is skipped because the
            // finish adds the place where the finger let go, here 1.5, beyond the zone.
            Assert.All(points.SkipLast(1), p => Assert.True(p.X < -0.5f, $"point {p} inside or past the zone"));
            Assert.Equal(StrokeStopReason.NoDrawZone, rules.lastRefusal);
            Assert.Equal(StrokeStopReason.NoDrawZone, play.Drawing.stopSign!.Reason);
        }
        else
        {
            Assert.Contains(points, p => p.X > 1f);
            Assert.Null(rules.lastRefusal);
        }
        // the zone is no obstacle: the finished line falls through it
        play.Host.RunSeconds(1.5);
        Assert.True(LineBody.WorldCenterOfMass.Y < -2.5f);
    }

    [Fact]
    public void A_touch_inside_a_no_draw_zone_draws_nothing_until_the_finger_leaves_it()
    {
        using var play = new LevelPlay(Board(l => l.NoDrawZones = new() { new BlockSpec { X = 0, Y = 0, Width = 2, Height = 2 } }));
        // The zone reaches from -1 to 1, so the stroke starts at its centre and leaves it on the
        // right before ending at 2.2.
        var script = LevelPlay.Stroke((0, 0), (2.2f, 0));
        // half a second in, the finger is still well inside the zone
        Assert.False(play.DriveUntil(script, () => play.Drawing.prepareDrawFinish, 0.5));
        Assert.Equal(StrokeStopReason.NoDrawZone, play.Handler.GetComponent<StrokeRules>()!.lastRefusal);
        // as on a layer a touch may not start on: once the finger is out, the stroke begins there
        Assert.True(play.DriveUntil(script, () => play.Manager.calculateGameTime));
        // No point is skipped here, unlike in the test that stops at a zone: the finger lets go at
        // 2.2, so even the point added at the finish is outside.
        Assert.All(play.Drawing.newVerticies, p => Assert.True(p.X > 1f, $"point {p} in the zone"));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(40f, false)]
    public void Glass_shatters_under_a_hard_hit_and_stops_a_soft_one(float breakSpeed, bool shatters)
    {
        using var play = new LevelPlay(Board(l => l.GlassPanes = new() { new GlassSpec { X = 0, Y = -1.5f, Width = 2, BreakSpeed = breakSpeed } }));
        DropStroke(play, 1.5f, (-0.4f, 1), (0.4f, 1));
        Assert.Equal(shatters, Part<GlassPane>("Glass0").shattered);
        float y = LineBody.WorldCenterOfMass.Y;
        // The height confirms the flag: a shattered pane lets the line through to the floor, a
        // whole one at -1.5 holds it up.
        Assert.True(shatters ? y < -2.5f : y > -1.5f, $"line at {y}");
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(2f, true)]
    [InlineData(30f, false)]
    public void An_armoured_egg_breaks_only_under_a_hit_at_its_break_speed(float? breakSpeed, bool breaks)
    {
        using var play = new LevelPlay(Board(l => l.BadEggs!.Add(new EggSpec { X = 0, Y = -3.05f, BreakSpeed = breakSpeed })));
        // The same fall is used for each case, so the outcome depends on the break speed alone: 2
        // is exceeded, 30 is not, and an egg without one breaks as usual.
        DropStroke(play, 1, (-0.4f, -0.6f), (0.4f, -0.6f));
        var egg = play.Handler.eggs[1].Transform.GetChild(0).GameObject.GetComponent<EggActor>()!;
        Assert.Equal(breaks, egg.IsBroken);
        // Armour must be visible only on an egg that has a break speed and survived. A plain egg
        // may have no armour object, which counts as not visible.
        Assert.Equal(breakSpeed is not null && !breaks, egg.armour?.ActiveInHierarchy ?? false);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(null)]
    public void The_stroke_grows_no_longer_than_the_ink_budget_with_a_meter_while_drawing(float? budget)
    {
        using var play = new LevelPlay(Board(l => l.InkBudget = budget));
        var script = LevelPlay.Stroke((-2, 0), (2, 0));
        var meter = play.Handler.GetComponentInChildren<InkMeter>();
        // A level without a budget gets no meter at all, not a full one.
        Assert.Equal(budget is not null, meter is not null);
        if (meter is not null)
        {
            // Stops the drive in mid-stroke with just over half of the 1.5 budget used, while the
            // meter should still be on screen.
            Assert.True(play.DriveUntil(script, () => play.Drawing.prepareDrawFinish && StrokeInk.Length(play.Drawing.newVerticies) > 0.75f));
            play.Host.Step();
            Assert.True(meter.Transform.GetChild(0).GameObject.ActiveSelf);
            // The value is the share of ink left: 0.75 used of 1.5 gives 0.5 at most, and the
            // lower bound of 0.3 allows for up to 1.05 used.
            Assert.InRange(meter.left, 0.3f, 0.5f);
        }
        Assert.True(play.DriveUntil(script, () => play.Manager.calculateGameTime));
        // the last point is where the finger let go, added at the finish
        float ink = StrokeInk.Length(play.Drawing.newVerticies.SkipLast(1).ToArray());
        if (budget is { } b)
        {
            // For a budget of 1.5 this accepts 1.35 to 1.5: the stroke may stop a little short but
            // must not go over.
            Assert.InRange(ink, b - 0.15f, b);
            Assert.Equal(StrokeStopReason.OutOfInk, play.Handler.GetComponent<StrokeRules>()!.lastRefusal);
            Assert.Equal(StrokeStopReason.OutOfInk, play.Drawing.stopSign!.Reason);
            play.Host.Step();
            // Only the meter's child is switched off after the stroke; the object that carries the
            // component is not what is checked.
            Assert.False(meter!.Transform.GetChild(0).GameObject.ActiveSelf);
        }
        else Assert.True(ink > 3.5f, $"ink {ink}");
    }

    [Fact]
    public void A_lever_hinged_off_its_centre_tips_its_long_side_down_by_itself()
    {
        // A plank 2.4 wide hinged 0.7 off its centre has arms of 1.9 and 0.5, so its own weight
        // tips it without any line.
        using var play = new LevelPlay(Board(l => l.Seesaws = new() { new SeesawSpec { X = 0, Y = -2, Width = 2.4f, Pivot = 0.7f, Lower = -15, Upper = 30 } }));
        play.Host.RunSeconds(2);
        // the physics holds a limit to within its angular slop of two degrees
        Assert.InRange(Part<HingeJoint2D>("Seesaw0").JointAngle, -17.5f, -14.5f);
        // the hinge holds where the file put it, not the plank's centre
        var plank = Part<Rigidbody2D>("Seesaw0");
        // The plank's centre must stay 0.7 from the hinge point in the file, whatever the angle.
        Assert.InRange(Vector2.Distance(plank.Position, new Vector2(0, -2)), 0.69f, 0.71f);
    }

    [Fact]
    public void A_part_tip_shows_the_first_time_only_and_a_touch_moves_to_the_next()
    {
        using var play = new LevelPlay(Board(l =>
        {
            l.Seesaws = new() { new SeesawSpec { X = 0, Y = -2 } };
            l.GlassPanes = new() { new GlassSpec { X = 0, Y = 0 } };
        }));
        var tips = play.Handler.GetComponent<PartTips>()!;
        Assert.True(play.Host.RunUntil(() => tips.showing is not null, 120));
        Assert.Equal(PartKind.Seesaw, tips.showing);
        Assert.True(play.DriveUntil(LevelScript.Tap(new Vector2(-2, -1)), () => tips.showing == PartKind.Glass, 2));
        // Seen kinds are kept as one comma-separated string. Glass stands first although its tip
        // came second, so the text does not follow the order of showing.
        Assert.Equal("glass,seesaw", Prefs.GetString(PartTips.SeenKey));

        // The scene starts afresh within the same run, so what was stored about seen tips is what
        // keeps them from showing again.
        SceneManager.LoadScene(CracklineScenes.Game);
        play.Host.RunFrames(60);
        Assert.Null(play.Handler.GetComponent<PartTips>()!.showing);
    }
}
