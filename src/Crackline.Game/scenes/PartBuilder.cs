/*
 * Turns the optional part lists of a level file into objects under the level's root, with their
 * looks, colliders, bodies and behaviour components. Build goes through the lists in a fixed
 * order, hands each item to one private method, and notes which kinds occurred for PartTips. Ropes
 * rest on earlier steps: they hold props made just before them, or eggs that the handler must
 * already have. Solid and Dynamic set up the physics that several parts share, while the sprites
 * and child objects come from PartLooks and SceneChildren.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Drawing;
using Crackline.Game.Level;
using Crackline.Game.Level.Parts;
using static Crackline.Game.Scenes.PartLooks;
using static Crackline.Game.Scenes.SceneChildren;

namespace Crackline.Game.Scenes;

/// <summary>Adds a level's puzzle parts to its template: levers, props, ropes, pads, belts, zones, glass, armour and the ink budget.</summary>
internal sealed class PartBuilder
{
    /// <summary>Length of one rope link, world units.</summary>
    public const float LinkLength = 0.2f;

    private readonly GameMaterials _materials;

    public PartBuilder(GameMaterials materials) => _materials = materials;

    /// <summary>
    /// The handler's eggs and goodEggs must be filled first, in the order of level.BadEggs and
    /// level.GoodEggs, because armour and ropes find an egg by its index.
    /// </summary>
    public void Build(Transform root, LevelFile level, LevelPreFabHandler handler)
    {
        var kinds = new List<string>();
        // A null or empty list builds nothing and adds no kind. Otherwise the kind is added once,
        // however many items there are, and the index goes into each object's name.
        void Uses<T>(List<T>? items, string kind, Action<T, int> build)
        {
            if (items is not { Count: > 0 }) return;
            kinds.Add(kind);
            for (int i = 0; i < items.Count; i++) build(items[i], i);
        }
        Uses(level.NoDrawZones, PartKind.NoDrawZone, (z, i) => NoDrawArea(root, "NoDrawZone" + i, z));
        Uses(level.Seesaws, PartKind.Seesaw, (s, i) => Seesaw(root, "Seesaw" + i, s));
        // Kept in file order, so a rope's Index finds its prop. The props must therefore be built
        // before the ropes.
        var props = new List<Rigidbody2D>();
        Uses(level.Props, PartKind.Prop, (p, i) => props.Add(Prop(root, "Prop" + i, p)));
        Uses(level.Ropes, PartKind.Rope, (r, i) => Rope(root, "Rope" + i, r, Held(r, props, handler)));
        Uses(level.SpringPads, PartKind.SpringPad, (s, i) => SpringPad(root, "SpringPad" + i, s));
        Uses(level.Conveyors, PartKind.Conveyor, (c, i) => Conveyor(root, "Conveyor" + i, c));
        Uses(level.GlassPanes, PartKind.Glass, (g, i) => GlassPane(root, "Glass" + i, g));
        // The single | runs both calls. With || the good eggs would get no armour whenever a bad
        // egg had some.
        if (Armour(level.BadEggs, handler.eggs) | Armour(level.GoodEggs, handler.goodEggs)) kinds.Add(PartKind.ArmouredEgg);
        // Added to every level; inkBudget is set only when the level file has one.
        var rules = root.GameObject.AddComponent<StrokeRules>();
        if (level.InkBudget is { } budget)
        {
            rules.inkBudget = budget;
            InkMeter(root, rules);
            kinds.Add(PartKind.InkBudget);
        }
        if (kinds.Count > 0) root.GameObject.AddComponent<PartTips>().kinds = kinds.ToArray();
    }

    /// <summary>
    /// Adds the box and, if the object has no body yet, a static one. A part that should move calls
    /// Dynamic afterwards. The box is returned so that the caller can still set its Offset or
    /// SurfaceSpeed.
    /// </summary>
    private BoxCollider2D Solid(GameObject go, Vector2 size, PhysicsMaterial2D material)
    {
        // a body of its own, as obstacles have; a dynamic prop or egg replaces it with its own
        if (go.GetComponent<Rigidbody2D>() is null) go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.SharedMaterial = material;
        return box;
    }

    /// <summary>
    /// Reuses the body that Solid made and changes its type; a ball or a rope link has none yet and
    /// gets one here.
    /// </summary>
    private static Rigidbody2D Dynamic(GameObject go, float mass)
    {
        var rb = go.GetComponent<Rigidbody2D>() ?? go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// X and Y give the hinge point, not the plank's middle. With X 2 and Pivot 0.5 the plank is
    /// centred at 2.5 and its anchor is at -0.5, which brings the hinge back to 2. The plank, the
    /// pin and the anchor must use the same Pivot.
    /// </summary>
    private void Seesaw(Transform root, string name, SeesawSpec s)
    {
        var size = new Vector2(s.Width, s.Height);
        // the stand is only a look: the hinge carries the plank
        var stand = Place(root, name + "Stand", s.X, s.Y - s.Height / 2 - 0.22f);
        // 0.22 is half the stand's height of 0.44, so its top meets the lower edge of the plank.
        Look(stand, new Sprite("seesaw-stand", SpriteShape.Triangle, new Vector2(0.5f, 0.44f), SteelDark, Steel, 0.03f));
        var plank = Place(root, name, s.X + s.Pivot, s.Y);
        Look(plank, Box("seesaw-plank", size, Wood, WoodDark), 1);
        Drawn(plank.Transform, "Pin", Sprite.Circle("seesaw-pin", MathF.Min(0.14f, s.Height * 0.9f), SteelDark), new Vector2(-s.Pivot, 0), 2);
        Solid(plank, size, _materials.GreenObstacle);
        Dynamic(plank, s.Mass);
        var hinge = plank.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-s.Pivot, 0);
        hinge.SetLimits(s.Lower, s.Upper);
    }

    /// <summary>
    /// Only "ball" gives a circle; every other kind is a box. The body is returned so that a rope
    /// can hold the prop.
    /// </summary>
    private Rigidbody2D Prop(Transform root, string name, PropSpec p)
    {
        var go = Place(root, name, p.X, p.Y, p.Rotation);
        var outline = p.BreaksEggs ? Breaker : WoodDark;
        float edge = p.BreaksEggs ? 0.06f : 0.035f;
        if (p.Kind == "ball")
        {
            float r = p.Radius ?? 0.25f;
            Look(go, new Sprite("prop-ball" + (p.BreaksEggs ? "-breaker" : ""), SpriteShape.Circle, new Vector2(r * 2), Color.FromHex("#4F86C6"), outline, edge), 1);
            Drawn(go.Transform, "Shine", Sprite.Circle("prop-ball-shine", r * 0.5f, new Color(1, 1, 1, 0.5f)), new Vector2(-r * 0.35f, r * 0.35f), 2);
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = r;
            circle.SharedMaterial = _materials.GreenObstacle;
        }
        else
        {
            bool crate = p.Kind == "crate";
            // Each side falls back on its own: a crate with only Width 0.8 becomes 0.8 by 0.5. Any
            // kind but a crate defaults to a long, thin 1.6 by 0.14.
            var size = new Vector2(p.Width ?? (crate ? 0.5f : 1.6f), p.Height ?? (crate ? 0.5f : 0.14f));
            Look(go, Box("prop-" + p.Kind + (p.BreaksEggs ? "-breaker" : ""), size, crate ? Wood : Color.FromHex("#DDB27C"), outline, edge), 1);
            if (crate)
            {
                // The brace runs along the diagonal, shortened to 85% to stay clear of the
                // corners. A 0.5 by 0.5 crate gets one about 0.6 long at 45 degrees.
                float diagonal = MathF.Sqrt(size.X * size.X + size.Y * size.Y) * 0.85f;
                Drawn(go.Transform, "Brace", Sprite.Box("prop-crate-brace", new Vector2(diagonal, 0.05f), WoodDark), Vector2.Zero, 2, float.RadiansToDegrees(MathF.Atan2(size.Y, size.X)));
            }
            Solid(go, size, _materials.GreenObstacle);
        }
        if (p.BreaksEggs) go.AddComponent<EggBreaker>();
        return Dynamic(go, p.Mass);
    }

    /// <summary>
    /// Any value other than "prop" or "badEgg" means a good egg. For eggs the rope takes the first
    /// child of the egg's root, which must carry a Rigidbody2D; Index must lie within the chosen
    /// list.
    /// </summary>
    private static Rigidbody2D Held(RopeSpec r, List<Rigidbody2D> props, LevelPreFabHandler handler) => r.Holds switch
    {
        "prop" => props[r.Index],
        "badEgg" => handler.eggs[r.Index].Transform.GetChild(0).GameObject.GetComponent<Rigidbody2D>()!,
        _ => handler.goodEggs[r.Index].Transform.GetChild(0).GameObject.GetComponent<Rigidbody2D>()!,
    };

    /// <summary>
    /// Lays a straight row of hinged links from the nail to where the held body stands now, so that
    /// body must already be in place.
    /// </summary>
    private static void Rope(Transform root, string name, RopeSpec r, Rigidbody2D held)
    {
        var anchor = new Vector2(r.X, r.Y);
        var end = new Vector2(held.Transform.Position.X, held.Transform.Position.Y);
        float length = Vector2.Distance(anchor, end);
        // Rounding up keeps a link from exceeding LinkLength, except for float rounding: a length
        // of 1.1 gives 5.5, so 6 links of about 0.18. Even a very short rope gets 2.
        int links = Math.Max(2, (int)MathF.Ceiling(length / LinkLength));
        var step = (end - anchor) / links;
        float angle = float.RadiansToDegrees(MathF.Atan2(step.Y, step.X));
        var rope = Place(root, name, 0, 0);
        Look(Place(rope.Transform, "Nail", r.X, r.Y), Sprite.Circle("rope-nail", 0.14f, SteelDark), 3);
        // The collider is exactly one step long, so neighbours meet end to end. The sprites below
        // are drawn a little longer to hide the joints.
        var linkSize = new Vector2(step.Length(), r.Chain ? 0.07f : 0.05f);
        var linkLook = r.Chain
            ? new Sprite("chain-link", SpriteShape.Ring, linkSize * new Vector2(1.25f, 1.6f), SteelDark, Steel, 0.035f)
            : Sprite.RoundedBox("rope-link", linkSize * new Vector2(1.15f, 1), 0.02f, RopeBrown);
        Rigidbody2D? previous = null;
        for (int i = 0; i < links; i++)
        {
            // The half step puts the link's middle, not its end, on the line: the first centre
            // lies half a link from the nail.
            var centre = anchor + step * (i + 0.5f);
            var link = Place(rope.Transform, "Link" + i, centre.X, centre.Y, angle);
            Look(link, linkLook, 0);
            var box = link.AddComponent<BoxCollider2D>();
            box.Size = linkSize;
            var rb = Dynamic(link, 0.05f);
            rb.AngularDrag = 0.5f;
            var hinge = link.AddComponent<HingeJoint2D>();
            // A link's local x axis points away from the nail, so this is its end nearest the
            // nail. The first link has no previous body to connect to; each later one hangs from
            // the link before it.
            hinge.Anchor = new Vector2(-linkSize.X / 2, 0);
            hinge.ConnectedBody = previous;
            previous = rb;
        }
        // The last link ends at the held body's position, and this hinge on the held object joins
        // the two.
        var hold = held.GameObject.AddComponent<HingeJoint2D>();
        hold.ConnectedBody = previous;
        // only the line moves a rope: links that met each other, the board or what they hold would jam the swing
        foreach (var link in rope.GetComponentsInChildren<BoxCollider2D>(includeInactive: true)) link.GameObject.Layer = GameSceneParts.RopeLayer;
    }

    private void SpringPad(Transform root, string name, SpringPadSpec s)
    {
        var go = Place(root, name, s.X, s.Y, s.Rotation);
        var size = new Vector2(s.Width, 0.34f);
        Look(go, Box("spring-base", new Vector2(s.Width, 0.08f), SteelDark, SteelDark), 1);
        // The turns and the plate share this parent, apart from the base, because the pad is given
        // this transform to work with.
        var coil = Place(go.Transform, "Coil", 0, 0);
        // The turns sit at heights 0.07, 0.13 and 0.19 and tilt by 12, -12 and 12 degrees, which
        // draws a zigzag.
        for (int i = 0; i < 3; i++)
            Drawn(coil.Transform, "Turn" + i, Sprite.Box("spring-turn", new Vector2(s.Width * 0.5f, 0.035f), SteelDark), new Vector2(0, 0.07f + i * 0.06f), 1, i % 2 == 0 ? 12 : -12);
        Drawn(coil.Transform, "Plate", Box("spring-plate", new Vector2(s.Width, 0.08f), Spring, Color.FromHex("#9B2335"), 0.02f, 0.03f), new Vector2(0, 0.26f), 2);
        var box = Solid(go, size, _materials.GreenObstacle);
        // The box, 0.34 high, then reaches from -0.04 to 0.30: from the underside of the base to
        // the top of the plate at 0.26 + 0.04. Change these sizes together.
        box.Offset = new Vector2(0, 0.13f);
        var pad = go.AddComponent<SpringPad>();
        pad.power = s.Power;
        pad.coil = coil.Transform;
    }

    private void Conveyor(Transform root, string name, BlockSpec c)
    {
        var go = Place(root, name, c.X, c.Y, c.Rotation);
        var size = new Vector2(c.Width, c.Height);
        Look(go, Box("conveyor-belt", size, Belt, Color.FromHex("#1F2229"), 0.03f, c.Height / 2), 1);
        float arrow = MathF.Min(c.Height * 0.6f, 0.2f);
        // One arrow for each full 0.45 of width, but at least one. A belt 2 wide gets 4, centred
        // at -0.75, -0.25, 0.25 and 0.75.
        int count = Math.Max(1, (int)(c.Width / 0.45f));
        for (int i = 0; i < count; i++)
        {
            float x = -c.Width / 2 + c.Width * (i + 0.5f) / count;
            Drawn(go.Transform, "Arrow" + i, Chevron("conveyor-arrow-" + (c.Speed > 0 ? "right" : "left"), arrow, c.Speed > 0), new Vector2(x, 0), 2);
        }
        // The sign of Speed also chose the arrows above: above 0 they point along +x, otherwise
        // along -x.
        Solid(go, size, _materials.GreenObstacle).SurfaceSpeed = c.Speed;
    }

    /// <summary>
    /// The zone gets no collider, only the NoDrawZone component with its size. The size is
    /// unrotated, as the rotation is on the transform.
    /// </summary>
    private static void NoDrawArea(Transform root, string name, BlockSpec z)
    {
        var go = Place(root, name, z.X, z.Y, z.Rotation);
        var size = new Vector2(z.Width, z.Height);
        Look(go, new Sprite("nodraw-" + name, SpriteShape.Box, size, Zone.WithAlpha(0.12f), Zone.WithAlpha(0.8f), 0.03f), -50);
        // Raised inside the sprite's name, after the object's name has been read, so both carry
        // the same number.
        int i = 0;
        foreach (var stripe in Hatch(size, 0.22f, 0.07f))
            Drawn(go.Transform, "Hatch" + i, new Sprite($"nodraw-{name}-{i++}", SpriteShape.Polygon, size, Zone.WithAlpha(0.45f), Points: stripe), Vector2.Zero, -49);
        go.AddComponent<NoDrawZone>().size = size;
    }

    private void GlassPane(Transform root, string name, GlassSpec g)
    {
        var go = Place(root, name, g.X, g.Y, g.Rotation);
        var size = new Vector2(g.Width, g.Height);
        Look(go, new Sprite("glass-pane", SpriteShape.Box, size, Glass, GlassEdge, 0.025f), 2);
        Drawn(go.Transform, "Glint", Sprite.Box("glass-glint", new Vector2(g.Width * 0.35f, MathF.Min(0.025f, g.Height / 4)), Color.White.WithAlpha(0.8f)),
            new Vector2(-g.Width * 0.2f, g.Height * 0.2f), 3);
        Solid(go, size, _materials.GreenObstacle);
        var pane = go.AddComponent<GlassPane>();
        pane.breakSpeed = g.BreakSpeed;
        pane.shards = Shards(go, size);
    }

    /// <summary>
    /// Makes the burst ready without playing it. The pieces start across the pane's width and fade
    /// from white to clear.
    /// </summary>
    private static ParticleSystem Shards(GameObject pane, Vector2 size)
    {
        var burst = Place(pane.Transform, "Shards", 0, 0).AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.BurstCount = 24;
        burst.StartColor = Color.White;
        burst.EndColor = Glass.WithAlpha(0);
        (burst.StartSize, burst.EndSize) = (0.08f, 0.03f);
        (burst.SpeedMin, burst.SpeedMax) = (1f, 3f);
        (burst.LifetimeMin, burst.LifetimeMax) = (0.4f, 0.8f);
        burst.GravityModifier = 1f;
        burst.ShapeRadius = size.X / 2;
        burst.SortingOrder = 6;
        return burst;
    }

    // Armour is a steel band over each skin of the egg; it changes what breaks the egg, nothing else.
    private static bool Armour(List<EggSpec>? specs, GameObject[] roots)
    {
        bool any = false;
        // A null list makes no rounds, so the result is false. The index serves both specs and
        // roots, which must run in parallel.
        for (int i = 0; i < (specs?.Count ?? 0); i++)
        {
            if (specs![i].BreakSpeed is not { } speed) continue;
            any = true;
            foreach (var skin in roots[i].Transform.Children)
            {
                var armour = Place(skin, "Armour", 0, 0);
                var band = Drawn(armour.Transform, "Band", Box("egg-armour", new Vector2(0.56f, 0.13f), Steel, SteelDark, 0.02f, 0.03f), new Vector2(0, -0.1f), 5);
                for (int r = -1; r <= 1; r++)
                    Drawn(band.Transform, "Rivet", Sprite.Circle("egg-rivet", 0.05f, SteelDark), new Vector2(r * 0.18f, 0), 6);
                Drawn(armour.Transform, "Helmet", new Sprite("egg-helmet", SpriteShape.Ellipse, new Vector2(0.4f, 0.16f), Steel, SteelDark, 0.02f), new Vector2(0, 0.27f), 5);
                // A skin without an EggActor gets the look only.
                if (skin.GameObject.GetComponent<EggActor>() is { } egg) (egg.breakSpeed, egg.armour) = (speed, armour);
            }
        }
        return any;
    }

    private static void InkMeter(Transform root, StrokeRules rules)
    {
        const float width = 3f;
        // where the in-level buttons stand; they hide while the stroke is drawn
        var go = Place(root, "InkMeter", 0, 3.4f);
        // The back is 0.08 larger than the fill both ways, which leaves a rim of 0.04 all round.
        var back = Drawn(go.Transform, "Back", Box("ink-back", new Vector2(width + 0.08f, 0.22f), Color.FromHex("#2B2D42").WithAlpha(0.85f), Color.White, 0.02f, 0.11f), Vector2.Zero, 30);
        var fill = Drawn(go.Transform, "Fill", Sprite.RoundedBox("ink-fill", new Vector2(width, 0.14f), 0.07f, Color.White), Vector2.Zero, 31);
        var meter = go.AddComponent<InkMeter>();
        meter.rules = rules;
        meter.width = width;
        meter.fill = fill.Transform;
        meter.fillLook = fill.GetComponent<SpriteRenderer>();
        // Only the two drawn children start hidden; the object with the InkMeter component stays
        // active.
        back.SetActive(false);
        fill.SetActive(false);
    }
}
