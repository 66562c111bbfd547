/*
 * Assembles eggs in code as trees of game objects: a root placed at the level's position, a
 * physics body under it, and the face, crack, shards and particle systems under the body. BadEgg
 * and GoodEgg share the private helpers and differ in controller, colours and face. Bad eggs get
 * one complete body per skin, with only the first left active; good eggs get a single body. The
 * two materials given to the constructor are reused for every egg this builder makes.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Level;

namespace Crackline.Game.Content;

/// <summary>Builds egg roots: one child per skin for bad eggs, one skin for good eggs.</summary>
public sealed class EggBuilder
{
    private const int ShardCount = 6;
    private readonly PhysicsMaterial2D _material;
    private readonly Material _fragmentMaterial;

    public EggBuilder(PhysicsMaterial2D material, Material fragmentMaterial)
    {
        _material = material;
        _fragmentMaterial = fragmentMaterial;
    }

    /// <summary>
    /// Each skin gets its own collider, rigidbody and controller, so changing skin means switching
    /// whole bodies, not recolouring one. The skin list must not be empty: with no skins the loop
    /// never runs and the root comes back without a body.
    /// </summary>
    public GameObject BadEgg(Transform parent, string name, EggSpec spec, IReadOnlyList<EggSkin> skins)
    {
        var root = Root(parent, name, spec);
        for (int i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            var body = Body(root, "Skin" + i, spec, Color.FromHex(skin.Shell), bad: true);
            var cracked = Child(body, "Cracked", EggLooks.Crack(), 3, active: false);
            var broken = Broken(body, Color.FromHex(skin.Fragment));
            var parts = Child(body, "Parts", null, 0, active: true);
            var face = Face(body, bad: true);
            Spots(body, Color.FromHex(skin.Pattern));
            // The controller is wired by reference to this body's own children, so they have to be
            // built before these assignments.
            var egg = body.AddComponent<DS_EggController>();
            egg.crackedSkin = cracked;
            egg.brokenSkin = broken;
            egg.eggObjects = parts;
            egg.facialExpressions = new[] { face };
            egg.animator = body.AddComponent<Animator>();
            egg.fragmentsParticles = Particles(body, "Fragments");
            egg.eggSplash = Particles(body, "Splash");
            body.AddComponent<EggAnimationTrigger>();
            // Skin 0 stays active. Leaving a second one on would put two overlapping dynamic or
            // kinematic bodies at the same spot.
            if (i > 0) body.SetActive(false);
        }
        return root;
    }

    public GameObject GoodEgg(Transform parent, string name, EggSpec spec)
    {
        var root = Root(parent, name, spec);
        var body = Body(root, "Skin0", spec, new Color(1f, 0.96f, 0.86f), bad: false);
        Child(body, "Cracked", EggLooks.Crack(), 3, active: false);
        Broken(body, new Color(1f, 0.97f, 0.9f));
        Child(body, "Parts", null, 0, active: true);
        Face(body, bad: false);
        var egg = body.AddComponent<EggController>();
        egg.goodEgg = true;
        egg.happyEgg = EggLooks.Shell("good-egg-happy", new Color(1f, 0.92f, 0.6f), bad: false);
        egg.fragmentsParticles = Particles(body, "Fragments");
        egg.eggSplash = Particles(body, "Splash");
        body.AddComponent<Animator>();
        return root;
    }

    private static GameObject Root(Transform parent, string name, EggSpec spec)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = new Vector3(spec.X, spec.Y, 0);
        return root;
    }

    /// <summary>
    /// The body sits at the root's origin, so the root alone carries the level position. The tag
    /// and the outline, like the sprite, follow the bad flag.
    /// </summary>
    private GameObject Body(GameObject root, string name, EggSpec spec, Color shell, bool bad)
    {
        var body = new GameObject(name) { Tag = bad ? "BadEgg" : "GoodEgg" };
        body.Transform.SetParent(root.Transform, false);
        var rb = body.AddComponent<Rigidbody2D>();
        // A kinematic body ignores gravity and forces, which is how a floating egg keeps its
        // place; a dynamic one falls from the start.
        rb.BodyType = spec.Floating ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        rb.Mass = 0.5f;
        var collider = body.AddComponent<PolygonCollider2D>();
        collider.SetPath(0, EggLooks.Outline(8, bad));
        collider.SharedMaterial = _material;
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.Sprite = EggLooks.Shell(bad ? "bad-egg" : "good-egg", shell, bad);
        // Sorting orders stack the parts: shell 1, face 2, crack 3, shards 4, so damage is drawn
        // over the face.
        sprite.SortingOrder = 1;
        return body;
    }

    /// <summary>
    /// With a null sprite the child gets no renderer and serves only as a holder for other objects.
    /// It starts at the parent's origin; callers that need an offset set LocalPosition on the
    /// result.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Sprite? sprite, int order, bool active)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        if (sprite is not null)
        {
            var r = child.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = order;
        }
        child.SetActive(active);
        return child;
    }

    /// <summary>
    /// Both the holder and its shards start inactive, so activating the holder alone shows nothing:
    /// each shard has to be activated as well.
    /// </summary>
    private GameObject Broken(GameObject body, Color colour)
    {
        var broken = Child(body, "Broken", null, 0, active: false);
        for (int i = 0; i < ShardCount; i++)
        {
            var shard = Child(broken, "Shard" + i, EggLooks.Shard(i, colour), 4, active: false);
            // Spreads the shards evenly, 60 degrees apart for six, on an ellipse taller than it is
            // wide. Shard 0 lands at (0.12, 0) and shard 1 at about (0.06, 0.13).
            float a = i * MathF.PI * 2f / ShardCount;
            shard.Transform.LocalPosition = new Vector3(0.12f * MathF.Cos(a), 0.15f * MathF.Sin(a), 0);
            if (shard.GetComponent<SpriteRenderer>() is { } r) r.SharedMaterial = _fragmentMaterial;
            // Kinematic, so that physics forces do not pull the shards out of this arrangement.
            shard.AddComponent<Rigidbody3D>().IsKinematic = true;
        }
        return broken;
    }

    /// <summary>
    /// Bad faces have smaller eyes, no smile and tilted brows; good ones have larger eyes, a smile
    /// and cheeks. The whole face hangs under one object, so it can be hidden or swapped in one
    /// step.
    /// </summary>
    private static GameObject Face(GameObject body, bool bad)
    {
        var face = Child(body, "Face", null, 0, active: true);
        float eye = bad ? 0.06f : 0.075f;
        Child(face, "EyeL", EggLooks.Eye(eye), 2, true).Transform.LocalPosition = new Vector3(-0.09f, 0.05f, 0);
        Child(face, "EyeR", EggLooks.Eye(eye), 2, true).Transform.LocalPosition = new Vector3(0.09f, 0.05f, 0);
        Child(face, "Mouth", EggLooks.Mouth(smile: !bad), 2, true).Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        if (bad)
        {
            var l = Child(face, "BrowL", EggLooks.Brow(), 2, true).Transform;
            l.LocalPosition = new Vector3(-0.09f, 0.12f, 0);
            l.LocalRotation = -20f;
            var r = Child(face, "BrowR", EggLooks.Brow(), 2, true).Transform;
            r.LocalPosition = new Vector3(0.09f, 0.12f, 0);
            // Opposite sign to the left brow, which keeps the pair mirrored about the egg's
            // middle.
            r.LocalRotation = 20f;
        }
        else
        {
            Child(face, "CheekL", EggLooks.Cheek(), 2, true).Transform.LocalPosition = new Vector3(-0.14f, -0.04f, 0);
            Child(face, "CheekR", EggLooks.Cheek(), 2, true).Transform.LocalPosition = new Vector3(0.14f, -0.04f, 0);
        }
        return face;
    }

    private static void Spots(GameObject body, Color colour)
    {
        var spots = new[] { new Vector2(-0.12f, -0.2f), new Vector2(0.1f, -0.22f), new Vector2(0.0f, 0.22f), new Vector2(-0.15f, 0.12f) };
        for (int i = 0; i < spots.Length; i++)
            Child(body, "Spot" + i, EggLooks.Spot(colour), 1, true).Transform.LocalPosition = new Vector3(spots[i], 0);
    }

    private static ParticleSystem Particles(GameObject body, string name) =>
        Child(body, name, null, 0, active: true).AddComponent<ParticleSystem>();
}
