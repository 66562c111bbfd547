/*
 * Turns one level file into a template tree under a Prefab root, with a LevelPreFabHandler that
 * holds references to the pieces the game has to reach. Build goes through the file's lists in
 * turn: eggs through EggBuilder, then obstacles, platforms, targets, lifts and the wheel, then the
 * remaining parts through PartBuilder and the tutorial through TutorialBuilder. Obstacles,
 * platforms, targets and lifts all start as a Block, and their own behaviour is added on top.
 * Materials are shared by reference, so later tuning reaches finished levels.
 */
using System.Globalization;
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Level;
using Crackline.Game.Data;

namespace Crackline.Game.Scenes;

/// <summary>Builds a level template from its file: the object tree the level handler and its mechanisms expect.</summary>
public sealed class LevelBuilder
{
    private static readonly Color Green = Color.FromHex("#4CAF50");
    private static readonly Color Yellow = Color.FromHex("#F6C744");
    private readonly GameMaterials _materials;
    private readonly GameSettings _settings;
    private readonly EggBuilder _eggs;

    public LevelBuilder(GameMaterials materials, GameSettings settings)
    {
        _materials = materials;
        _settings = settings;
        _eggs = new EggBuilder(materials.Character, materials.Fragment);
    }

    /// <summary>
    /// The index counts from zero and the name from one, so index 0 becomes Level1. The invariant
    /// culture keeps the name the same on every system.
    /// </summary>
    public LevelPreFabHandler Build(LevelFile level, int index)
    {
        var root = Prefab.Create("Level" + (index + 1).ToString(CultureInfo.InvariantCulture));
        var handler = root.AddComponent<LevelPreFabHandler>();
        var t = root.Transform;
        // A list missing from the file counts as empty, so the handler gets an empty array rather
        // than null. The lists below are treated the same way.
        handler.eggs = (level.BadEggs ?? new()).Select((e, i) => _eggs.BadEgg(t, "BadEgg" + i, e, _settings.Skins)).ToArray();
        handler.goodEggs = (level.GoodEggs ?? new()).Select((e, i) => _eggs.GoodEgg(t, "GoodEgg" + i, e)).ToArray();
        // Same order as the skin bodies EggBuilder makes, so index i means the same skin in both.
        handler.colorsArr = _settings.Skins.Select(s => Color.FromHex(s.Fragment)).ToArray();
        // The same instance the bad eggs' shards draw with, so the handler can recolour them
        // through it.
        handler.fragementMaterial = _materials.Fragment;
        foreach (var (o, i) in (level.Obstacles ?? new()).Select((o, i) => (o, i)))
        {
            // Only the exact text "green" gives green; any other value, a missing one included,
            // gives yellow in both colour and material.
            bool green = o.Material == "green";
            Block(t, "Obstacle" + i, o, green ? Green : Yellow, green ? _materials.GreenObstacle : _materials.YellowObstacle, RigidbodyType2D.Static);
        }
        foreach (var (p, i) in (level.Platforms ?? new()).Select((p, i) => (p, i)))
            Block(t, "Platform" + i, p, Color.FromHex("#6C7A89"), _materials.GreenObstacle, RigidbodyType2D.Kinematic)
                .AddComponent<RotatePlatform>().speed = p.Speed;
        foreach (var (g, i) in (level.Targets ?? new()).Select((g, i) => (g, i)))
        {
            // A target is an area the line may pass through, so it senses bodies rather than stopping them.
            var target = Block(t, "Target" + i, g, Color.FromHex("#E84A8A"), _materials.Target, RigidbodyType2D.Static);
            // Block always adds the box collider, so the lookup cannot come back null.
            target.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            target.AddComponent<Target>();
        }
        foreach (var (l, i) in (level.Lifts ?? new()).Select((l, i) => (l, i))) Lift(t, "Lift" + i, l);
        // Without a wheel in the file, the handler's wheel fields keep their defaults.
        if (level.Wheel is { } w)
        {
            handler.wheelController = Wheel(t, w);
            handler.wheel = w.ReleasedByStroke;
        }
        new PartBuilder(_materials).Build(t, level, handler);
        handler.startTutorial = level.StartTutorial;
        handler.wheelTutorial = level.WheelTutorial;
        // A level without its own timer passes 0 to the handler.
        handler.levelTimer = level.Timer ?? 0;
        // A level with no tutorial of its own shows its solution instead, so a file needs at least
        // one of the two. The call also fills the handler's animator through the out argument.
        handler.tutorial = TutorialBuilder.Build(t, level.Tutorial ?? level.Solution!, level.SolutionTaps, out handler.animator);
        return handler;
    }

    /// <summary>
    /// Collider and sprite take the same size, so what is seen is what is touched. The border is
    /// the fill at 0.6 of its brightness: a channel of 0.5 becomes 0.3.
    /// </summary>
    private static GameObject Block(Transform parent, string name, BlockSpec spec, Color colour, PhysicsMaterial2D material, RigidbodyType2D type)
    {
        var go = SceneChildren.Place(parent, name, spec.X, spec.Y, spec.Rotation);
        go.AddComponent<Rigidbody2D>().BodyType = type;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(spec.Width, spec.Height);
        box.SharedMaterial = material;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(name, SpriteShape.RoundedBox, new Vector2(spec.Width, spec.Height), colour, colour * new Color(0.6f, 0.6f, 0.6f), 0.03f, 0.06f);
        return go;
    }

    private void Lift(Transform parent, string name, LiftSpec spec)
    {
        // The spec carries no rotation over, so a lift always starts level.
        var block = new BlockSpec { X = spec.X, Y = spec.Y, Width = spec.Width, Height = spec.Height };
        // Kinematic, so the lift's controller can move it while gravity and the bodies resting on
        // it do not.
        var go = Block(parent, name, block, Color.FromHex("#3D8BD9"), _materials.GreenObstacle, RigidbodyType2D.Kinematic);
        var lift = go.AddComponent<LIftController>();
        lift.Horizontal = spec.Axis == "horizontal";
        // Derived from the other flag, so exactly one axis is set; any axis text other than
        // "horizontal" means vertical.
        lift.vertical = !lift.Horizontal;
        lift.LowerLimit = spec.Lower;
        lift.upperLimit = spec.Upper;
        lift.speed = spec.Speed;
        lift.startmovement = spec.StartMoving;
        lift.ignoreLine = spec.IgnoreLine;
        // At most one of the four flags is true. A direction that matches none leaves them all
        // false, and the sprite choice below then falls to the right-hand one.
        lift.left = spec.Direction == "left";
        lift.right = spec.Direction == "right";
        lift.up = spec.Direction == "up";
        lift.down = spec.Direction == "down";
        var size = new Vector2(spec.Width, spec.Height);
        lift.horizontalLeft = LiftSprite("lift-left", size);
        lift.HorizontalRight = LiftSprite("lift-right", size);
        lift.verticalUp = LiftSprite("lift-up", size);
        lift.verticalDown = LiftSprite("lift-down", size);
        // Still, it shows the way it will go; moving, the sprite swap keeps the arrow true.
        go.GetComponent<SpriteRenderer>()!.Sprite = spec.Direction switch
        {
            "left" => lift.horizontalLeft,
            "up" => lift.verticalUp,
            "down" => lift.verticalDown,
            _ => lift.HorizontalRight,
        };
        // The arrow is sized from the shorter side so that it fits inside: a lift of 1.2 by 0.3
        // gets an arrow of 0.225 by 0.18.
        LiftArrowFor(go, lift, MathF.Min(spec.Width, spec.Height));
        // The hand shows only on a lift that waits to be started; one already moving needs no
        // hint.
        lift.hand = Hand(go.Transform, Vector3.Zero, active: !spec.StartMoving);
        TutorialBuilder.Ring(go.Transform, "TapCue", Vector2.Zero, MathF.Max(spec.Width, spec.Height) * 1.1f).part = lift;
    }

    // One design for every direction: the arrow is a child turned by LiftArrow.
    private static Sprite LiftSprite(string name, Vector2 size)
    {
        var fill = Color.FromHex("#3D8BD9");
        return new Sprite(name, SpriteShape.RoundedBox, size, fill, fill * new Color(0.6f, 0.6f, 0.6f), 0.03f, 0.06f);
    }

    private static void LiftArrowFor(GameObject lift, LIftController controller, float thickness)
    {
        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(lift.Transform, false);
        var sprite = arrow.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("lift-arrow", SpriteShape.Triangle, new Vector2(thickness * 0.75f, thickness * 0.6f), Color.White);
        sprite.SortingOrder = 1;
        // The component sits on the lift and turns the child, so the lift's own collider is not
        // rotated with the arrow.
        var turn = lift.AddComponent<LiftArrow>();
        (turn.lift, turn.arrow) = (controller, arrow.Transform);
    }

    private WheelController Wheel(Transform parent, WheelSpec spec)
    {
        var go = SceneChildren.Place(parent, "Wheel", spec.X, spec.Y);
        var rb = go.AddComponent<Rigidbody2D>();
        // Kinematic, so the wheel hangs in place. The body and the mass are given to the
        // WheelController, and the mass is not set on the body here.
        rb.BodyType = RigidbodyType2D.Kinematic;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = spec.Radius;
        circle.SharedMaterial = _materials.GreenObstacle;
        var sprite = go.AddComponent<SpriteRenderer>();
        WheelLooks.Dress(go.Transform, sprite, spec.Radius);
        var wheel = go.AddComponent<WheelController>();
        wheel.rb = rb;
        wheel.mass = spec.Mass;
        // Starts hidden, unlike the hand of a waiting lift; the controller holds the reference for
        // showing it.
        wheel.hand = Hand(go.Transform, Vector3.Zero, active: false);
        // A wheel the stroke does not free waits for a tap, and says so.
        if (!spec.ReleasedByStroke) TutorialBuilder.Ring(go.Transform, "TapCue", Vector2.Zero, spec.Radius * 2.4f).part = wheel;
        return wheel;
    }

    /// <summary>
    /// Position is set after parenting, so it counts from the parent and the hand moves along with
    /// it.
    /// </summary>
    private static GameObject Hand(Transform parent, Vector3 at, bool active)
    {
        var hand = TutorialBuilder.Hand(parent);
        hand.Transform.LocalPosition = at;
        hand.SetActive(active);
        return hand;
    }
}
