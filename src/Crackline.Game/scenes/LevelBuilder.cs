using System.Globalization;
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Level;
using Crackline.Game.Data;
using Crackline.Game.Feedback;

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

    public LevelPreFabHandler Build(LevelFile level, int index)
    {
        var root = Prefab.Create("Level" + (index + 1).ToString(CultureInfo.InvariantCulture));
        var handler = root.AddComponent<LevelPreFabHandler>();
        var t = root.Transform;
        handler.eggs = (level.BadEggs ?? new()).Select((e, i) => _eggs.BadEgg(t, "BadEgg" + i, e, _settings.Skins)).ToArray();
        handler.goodEggs = (level.GoodEggs ?? new()).Select((e, i) => _eggs.GoodEgg(t, "GoodEgg" + i, e)).ToArray();
        handler.colorsArr = _settings.Skins.Select(s => Color.FromHex(s.Fragment)).ToArray();
        handler.fragementMaterial = _materials.Fragment;
        foreach (var (o, i) in (level.Obstacles ?? new()).Select((o, i) => (o, i)))
        {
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
            target.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            target.AddComponent<Target>();
        }
        foreach (var (l, i) in (level.Lifts ?? new()).Select((l, i) => (l, i))) Lift(t, "Lift" + i, l);
        if (level.Wheel is { } w)
        {
            handler.wheelController = Wheel(t, w);
            handler.wheel = w.ReleasedByStroke;
        }
        handler.startTutorial = level.StartTutorial;
        handler.wheelTutorial = level.WheelTutorial;
        handler.levelTimer = level.Timer ?? 0;
        handler.tutorial = TutorialHand(t, level.Tutorial ?? level.Solution!, out handler.animator);
        return handler;
    }

    private static GameObject Block(Transform parent, string name, BlockSpec spec, Color colour, PhysicsMaterial2D material, RigidbodyType2D type)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(spec.X, spec.Y, 0);
        go.Transform.LocalRotation = spec.Rotation;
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
        var block = new BlockSpec { X = spec.X, Y = spec.Y, Width = spec.Width, Height = spec.Height };
        var go = Block(parent, name, block, Color.FromHex("#3D8BD9"), _materials.GreenObstacle, RigidbodyType2D.Kinematic);
        var lift = go.AddComponent<LIftController>();
        lift.Horizontal = spec.Axis == "horizontal";
        lift.vertical = !lift.Horizontal;
        lift.LowerLimit = spec.Lower;
        lift.upperLimit = spec.Upper;
        lift.speed = spec.Speed;
        lift.startmovement = spec.StartMoving;
        lift.ignoreLine = spec.IgnoreLine;
        lift.left = spec.Direction == "left";
        lift.right = spec.Direction == "right";
        lift.up = spec.Direction == "up";
        lift.down = spec.Direction == "down";
        var size = new Vector2(spec.Width, spec.Height);
        lift.horizontalLeft = Arrow("lift-left", size, 180);
        lift.HorizontalRight = Arrow("lift-right", size, 0);
        lift.verticalUp = Arrow("lift-up", size, 90);
        lift.verticalDown = Arrow("lift-down", size, 270);
        lift.hand = Hand(go.Transform, new Vector3(0, -0.35f, 0), active: !spec.StartMoving);
    }

    private static Sprite Arrow(string name, Vector2 size, float degrees)
    {
        var fill = Color.FromHex("#3D8BD9");
        float a = degrees * MathF.PI / 180f, h = size.Y * 0.4f;
        var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * h;
        var side = new Vector2(-tip.Y, tip.X);
        return new Sprite(name, SpriteShape.RoundedBox, size, fill, Color.White, 0.03f, 0.06f, new[] { tip, -tip * 0.5f + side, -tip * 0.5f - side });
    }

    private WheelController Wheel(Transform parent, WheelSpec spec)
    {
        var go = new GameObject("Wheel");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(spec.X, spec.Y, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = spec.Radius;
        circle.SharedMaterial = _materials.GreenObstacle;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("wheel", SpriteShape.Ring, new Vector2(spec.Radius * 2), Color.FromHex("#5D4037"), Color.FromHex("#FFB300"), 0.06f);
        sprite.Color = new Color(1, 1, 1, 0.6f);
        var wheel = go.AddComponent<WheelController>();
        wheel.rb = rb;
        wheel.mass = spec.Mass;
        wheel.hand = Hand(go.Transform, new Vector3(0, -spec.Radius - 0.2f, 0), active: false);
        return wheel;
    }

    private static GameObject Hand(Transform parent, Vector3 at, bool active)
    {
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(parent, false);
        hand.Transform.LocalPosition = at;
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Circle("hand", 0.22f, new Color(1f, 0.85f, 0.7f));
        sprite.SortingOrder = 20;
        hand.SetActive(active);
        return hand;
    }

    private static GameObject TutorialHand(Transform parent, List<float[]> path, out Animator animator)
    {
        var hand = Hand(parent, new Vector3(path[0][0], path[0][1], 0), active: false);
        hand.Name = "Tutorial";
        animator = hand.AddComponent<Animator>();
        hand.AddComponent<TutorialPath>().points = path.Select(p => new Vector2(p[0], p[1])).ToArray();
        return hand;
    }
}
