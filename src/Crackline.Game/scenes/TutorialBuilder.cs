/*
 * Assembles a drawing hint as an inactive object tree: dashes along the stroke, a ring for every
 * tap and a pointing hand. Build first fills a TutorialPath with points and taps, then hangs the
 * visible pieces under the same root and stores them in that component. Dashes and rings are also
 * hidden individually, so activating the root alone shows just the hand.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Level;

namespace Crackline.Game.Scenes;

/// <summary>The hint's look: a pointing hand, the dashes of the line it traces, and a ring for every tap.</summary>
public static class TutorialBuilder
{
    private static readonly Color Skin = new(1f, 0.84f, 0.68f);
    private static readonly Color Ink = Color.FromHex("#2B2D42");
    private static readonly Color Cue = Color.FromHex("#FF8C42");
    /// <summary>Above the level's parts, below the confetti.</summary>
    public const int SortingOrder = 20;
    private const float DashLength = 0.16f, DashGap = 0.12f, DashWidth = 0.07f;

    /// <summary>
    /// A path entry holds x then y, and one with fewer than two numbers throws. Null taps count as
    /// no taps, which leaves the tap and cue arrays empty.
    /// </summary>
    public static GameObject Build(Transform parent, IReadOnlyList<float[]> path, IReadOnlyList<TapSpec>? taps, out Animator animator)
    {
        var root = new GameObject("Tutorial");
        root.Transform.SetParent(parent, false);
        animator = root.AddComponent<Animator>();
        var trace = root.AddComponent<TutorialPath>();
        trace.points = path.Select(p => new Vector2(p[0], p[1])).ToArray();
        trace.taps = (taps ?? Array.Empty<TapSpec>()).Select(t => new HintTap(new Vector2(t.X, t.Y), t.AfterStroke)).ToArray();
        // Has to follow the assignment of the points, since the dashes are measured and placed
        // through the trace.
        BuildDashes(root.Transform, trace);
        // Cue i belongs to tap i: both arrays keep the order of the same list.
        trace.tapCues = trace.taps.Select((t, i) => Ring(root.Transform, "TapCue" + i, t.At, 1.1f)).ToArray();
        trace.hand = Hand(root.Transform).Transform;
        root.SetActive(false);
        return root;
    }

    private static void BuildDashes(Transform parent, TutorialPath trace)
    {
        var dashes = new List<GameObject>();
        var at = new List<float>();
        float total = trace.StrokeLength;
        var dash = new Sprite("hint-dash", SpriteShape.RoundedBox, new Vector2(DashLength, DashWidth), Ink.WithAlpha(0.55f), CornerRadius: DashWidth / 2);
        // Dashes start 0.28 apart, and one is laid while more than half of it still fits. A stroke
        // 0.95 long gets dashes at 0, 0.28, 0.56 and 0.84 (0.84 + 0.08 < 0.95); at 0.9 the last is
        // dropped. A stroke of zero length gets none.
        for (float s = 0; s + DashLength * 0.5f < total; s += DashLength + DashGap)
        {
            var a = trace.PointAt(s);
            // Clamped to the stroke's end, which moves the last dash's centre back; the sprite
            // itself keeps its full length.
            var b = trace.PointAt(MathF.Min(total, s + DashLength));
            var go = new GameObject("Dash");
            go.Transform.SetParent(parent, false);
            go.Transform.LocalPosition = new Vector3((a + b) / 2, 0);
            go.Transform.LocalRotation = float.RadiansToDegrees(MathF.Atan2(b.Y - a.Y, b.X - a.X));
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = dash;
            sprite.SortingOrder = SortingOrder - 1;
            go.SetActive(false);
            dashes.Add(go);
            at.Add(s);
        }
        trace.dashes = dashes.ToArray();
        // Runs parallel to the dashes: entry i is the distance along the stroke where dash i
        // starts, in ascending order.
        trace.dashAt = at.ToArray();
    }

    /// <summary>A pulsing ring of the given diameter; hidden until shown.</summary>
    public static TapCue Ring(Transform parent, string name, Vector2 at, float diameter)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("tap-ring", SpriteShape.Ring, new Vector2(1f), Color.White, Color.White, 0.09f);
        sprite.Color = Cue;
        sprite.SortingOrder = SortingOrder - 1;
        // The ring sprite is one unit wide, so the scale equals the diameter in the parent's
        // units.
        go.Transform.LocalScale = new Vector3(diameter, diameter, 1);
        var cue = go.AddComponent<TapCue>();
        cue.ring = sprite;
        (cue.smallest, cue.largest) = (diameter * 0.5f, diameter * 1.3f);
        // Hides the renderer but leaves the object active, unlike the dashes, which are
        // deactivated whole.
        sprite.Enabled = false;
        return cue;
    }

    /// <summary>A hand pointing up and left, its fingertip at the object's position.</summary>
    public static GameObject Hand(Transform parent)
    {
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(parent, false);
        SceneChildren.Drawn(hand.Transform, "Palm", new Sprite("hand-palm", SpriteShape.RoundedBox, new Vector2(0.36f, 0.34f), Skin, Ink, 0.025f, 0.12f), new Vector2(0.24f, -0.5f), SortingOrder, 25);
        SceneChildren.Drawn(hand.Transform, "Finger", new Sprite("hand-finger", SpriteShape.RoundedBox, new Vector2(0.15f, 0.48f), Skin, Ink, 0.025f, 0.075f), new Vector2(0.08f, -0.22f), SortingOrder + 1, 18);
        // Sits at the hand's own origin, so moving the hand to a point puts the fingertip exactly
        // there.
        SceneChildren.Drawn(hand.Transform, "Tip", Sprite.Circle("hand-tip", 0.1f, Cue), Vector2.Zero, SortingOrder + 2);
        return hand;
    }
}
