/*
 * Builds the object tree of one egg: a placed and scaled root, a body under it with the physics
 * and the shell, and under the body the crack, shards, face and particle bursts. BadEgg makes one
 * complete body per skin and leaves only the first active, while GoodEgg makes a single body. Both
 * go through Root, Body, Broken, Face and Particles, and these hang their pieces with Child. Bad
 * eggs share one animator controller, whose states name methods of the components put on the body.
 * Sorting orders stack the picture: shell and spots 1, face 2, crack 3, shards 4, bursts 6.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Level;
using Crackline.Game.Data;
using Crackline.Game.Feedback;

namespace Crackline.Game.Scenes;

/// <summary>Builds egg roots: one child per skin for bad eggs, one skin for good eggs.</summary>
public sealed class EggBuilder
{
    /// <summary>
    /// Shards are spread over a full turn, so six of them sit 60 degrees apart.
    /// </summary>
    private const int ShardCount = 6;
    private readonly PhysicsMaterial2D _material;
    /// <summary>
    /// One instance is handed to the shards of each bad egg, so changing its colour recolours them
    /// together.
    /// </summary>
    private readonly Material _fragmentMaterial;

    public EggBuilder(PhysicsMaterial2D material, Material fragmentMaterial)
    {
        _material = material;
        _fragmentMaterial = fragmentMaterial;
    }

    /// <summary>
    /// The index in a body's name is the skin's place in the list, so the list order matters. An
    /// empty list gives a root with no body under it.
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
            // The spots hang from the face, not the body, so switching the face off hides them as
            // well.
            Spots(face, Color.FromHex(skin.Pattern));
            var egg = body.AddComponent<DS_EggController>();
            egg.crackedSkin = cracked;
            egg.brokenSkin = broken;
            egg.eggObjects = parts;
            egg.facialExpressions = new[] { face };
            egg.animator = body.AddComponent<Animator>();
            // The controller is one static object shared by the bad eggs, so a change to it
            // reaches them all; the Animator is made anew for each body.
            egg.animator.Controller = BadEggMoods;
            egg.fragmentsParticles = Particles(body, "Fragments", Color.FromHex(skin.Fragment), 16, 0.09f);
            egg.eggSplash = Particles(body, "Splash", Yolk, 22, 0.12f);
            body.AddComponent<EggAnimationTrigger>();
            // Exactly one skin shows at the start: with three skins, Skin0 stays active while
            // Skin1 and Skin2 are switched off.
            if (i > 0) body.SetActive(false);
        }
        return root;
    }

    public GameObject GoodEgg(Transform parent, string name, EggSpec spec)
    {
        var root = Root(parent, name, spec);
        var body = Body(root, "Skin0", spec, new Color(1f, 0.96f, 0.86f), bad: false);
        Child(body, "Cracked", EggLooks.Crack(), 3, active: false);
        // With shared off, these shards keep their own cream sprites and do not follow the
        // fragment material when a bad egg's colour is set on it.
        Broken(body, new Color(1f, 0.97f, 0.9f), shared: false);
        Child(body, "Parts", null, 0, active: true);
        // Body has already added the shell's renderer, so the lookup finds it; calling this before
        // Body would not work.
        Face(body, bad: false).AddComponent<ShellPart>().shell = body.GetComponent<SpriteRenderer>();
        var egg = body.AddComponent<EggController>();
        egg.goodEgg = true;
        egg.happyEgg = EggLooks.Shell("good-egg-happy", new Color(1f, 0.92f, 0.6f), bad: false);
        egg.fragmentsParticles = Particles(body, "Fragments", new Color(1f, 0.97f, 0.9f), 16, 0.09f);
        egg.eggSplash = Particles(body, "Splash", Yolk, 22, 0.12f);
        body.AddComponent<Animator>();
        return root;
    }

    /// <summary>
    /// Parenting without keeping the world position makes the egg's X and Y count from the parent's
    /// origin.
    /// </summary>
    private static GameObject Root(Transform parent, string name, EggSpec spec)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = new Vector3(spec.X, spec.Y, 0);
        // Scaling the root grows the shell, its collider, face and shards together, so they stay in proportion.
        root.Transform.LocalScale = new Vector3(EggLooks.BoardScale, EggLooks.BoardScale, 1f);
        return root;
    }

    private GameObject Body(GameObject root, string name, EggSpec spec, Color shell, bool bad)
    {
        var body = new GameObject(name) { Tag = bad ? "BadEgg" : "GoodEgg" };
        body.Transform.SetParent(root.Transform, false);
        var rb = body.AddComponent<Rigidbody2D>();
        // A floating egg is kinematic, so gravity and knocks do not move it; any other egg falls
        // as a dynamic body.
        rb.BodyType = spec.Floating ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        rb.Mass = 0.5f;
        var collider = body.AddComponent<PolygonCollider2D>();
        // The collider outline and the shell sprite are both chosen by the same flag, so a good
        // and a bad egg each get a matching pair.
        collider.SetPath(0, EggLooks.Outline(8, bad));
        collider.SharedMaterial = _material;
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.Sprite = EggLooks.Shell(bad ? "bad-egg" : "good-egg", shell, bad);
        sprite.SortingOrder = 1;
        return body;
    }

    /// <summary>
    /// A null sprite makes a plain container without a renderer, and the sorting order is then
    /// ignored. The child starts at its parent's origin until the caller moves it.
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

    // Only bad eggs' shards take the skin colour through the shared fragment material.
    private GameObject Broken(GameObject body, Color colour, bool shared = true)
    {
        // The container and each shard start inactive, so both have to be switched on before a
        // shard can be seen.
        var broken = Child(body, "Broken", null, 0, active: false);
        for (int i = 0; i < ShardCount; i++)
        {
            var shard = Child(broken, "Shard" + i, EggLooks.Shard(i, colour), 4, active: false);
            // Places the shards on a small upright ellipse around the egg's centre: shard 0 at
            // (0.12, 0), shard 1 at 60 degrees at about (0.06, 0.13), shard 3 at (-0.12, 0).
            float a = i * MathF.PI * 2f / ShardCount;
            shard.Transform.LocalPosition = new Vector3(0.12f * MathF.Cos(a), 0.15f * MathF.Sin(a), 0);
            if (shared && shard.GetComponent<SpriteRenderer>() is { } r) r.SharedMaterial = _fragmentMaterial;
            var body3D = shard.AddComponent<Rigidbody3D>();
            // Kinematic from the start, so gravity does not pull the shard away. The spin below
            // depends on the index: shard 0 gets (240, 160, -90) and shard 4 gets (520, -20, 0).
            body3D.IsKinematic = true;
            // Each shard tumbles its own way once it is flung, so it turns edge-on and back in flight.
            body3D.AngularVelocity = new Vector3(240f + 70f * i, 160f - 45f * i, 90f * (i % 3 - 1));
            shard.AddComponent<ShardProjection>();
        }
        return broken;
    }

    private static GameObject Face(GameObject body, bool bad)
    {
        var face = Child(body, "Face", null, 0, active: true);
        // One sprite serves both eyes and is also kept as the calm eye below, so going back to
        // calm restores exactly the starting look.
        var calmEye = EggLooks.Eye(EggFaceLayout.EyeSize(bad));
        var calmMouth = EggLooks.Mouth(smile: !bad);
        var left = Child(face, "EyeL", calmEye, 2, true);
        left.Transform.LocalPosition = new Vector3(EggFaceLayout.LeftEye, 0);
        var right = Child(face, "EyeR", calmEye, 2, true);
        right.Transform.LocalPosition = new Vector3(EggFaceLayout.RightEye, 0);
        var mouth = Child(face, "Mouth", calmMouth, 2, true);
        mouth.Transform.LocalPosition = new Vector3(EggFaceLayout.Mouth, 0);
        if (bad)
        {
            var l = Child(face, "BrowL", EggLooks.Brow(), 2, true).Transform;
            l.LocalPosition = new Vector3(EggFaceLayout.LeftBrow, 0);
            // The two brows take the same tilt with opposite signs, so they mirror each other.
            l.LocalRotation = -EggFaceLayout.BrowTilt;
            var r = Child(face, "BrowR", EggLooks.Brow(), 2, true).Transform;
            r.LocalPosition = new Vector3(EggFaceLayout.RightBrow, 0);
            r.LocalRotation = EggFaceLayout.BrowTilt;
            // Added to the body, where BadEgg also puts the Animator, because the mood states name
            // this component's methods; the face itself is only passed in as a transform.
            var moods = body.AddComponent<EggFace>();
            moods.face = face.Transform;
            (moods.leftEye, moods.rightEye, moods.mouth) = (left.GetComponent<SpriteRenderer>(), right.GetComponent<SpriteRenderer>(), mouth.GetComponent<SpriteRenderer>());
            (moods.calmEye, moods.scaredEye, moods.gloatEye) = (calmEye, EggLooks.ScaredEye(), EggLooks.GloatEye());
            (moods.calmMouth, moods.scaredMouth, moods.gloatMouth) = (calmMouth, EggLooks.ScaredMouth(), EggLooks.GloatMouth());
        }
        else
        {
            Child(face, "CheekL", EggLooks.Cheek(), 2, true).Transform.LocalPosition = new Vector3(EggFaceLayout.LeftCheek, 0);
            Child(face, "CheekR", EggLooks.Cheek(), 2, true).Transform.LocalPosition = new Vector3(EggFaceLayout.RightCheek, 0);
        }
        return face;
    }

    // Calm while idle (crowing now and then), scared for a moment at every touch down, gloating from a failure on.
    private static readonly AnimatorController BadEggMoods = Moods();

    /// <summary>
    /// Idle and HappyEgg loop, while ScaredEgg plays once and goes on to Idle through Next.
    /// HappyEgg has no Next, so it does not lead back to calm by itself.
    /// </summary>
    private static AnimatorController Moods()
    {
        var moods = new AnimatorController { DefaultState = "Idle" };
        // Events are stored as method names; nameof keeps them right through a rename, which a
        // plain string would not.
        moods.AddState("Idle", 6f, loop: true).AddEvent(0f, nameof(EggFace.Calm)).AddEvent(3f, nameof(EggAnimationTrigger.EggIdleSound));
        moods.AddState("ScaredEgg", 1.5f).AddEvent(0f, nameof(EggFace.Scared)).Next = "Idle";
        moods.AddState("HappyEgg", 1f, loop: true).AddEvent(0f, nameof(EggFace.Gloat));
        // With null as the source, the transition is not tied to Idle, so a scare or a failure can
        // break into another mood.
        moods.AddTransition(null, "ScaredEgg", "ScaredEgg");
        moods.AddTransition(null, "HappyEgg", "HappyEgg");
        return moods;
    }

    /// <summary>
    /// Spots use order 1, under the eyes, brows and mouth at 2, so a spot cannot cover a feature.
    /// </summary>
    private static void Spots(GameObject face, Color colour)
    {
        var spots = EggFaceLayout.Spots;
        for (int i = 0; i < spots.Count; i++)
            Child(face, "Spot" + i, EggLooks.Spot(colour), 1, true).Transform.LocalPosition = new Vector3(spots[i], 0);
    }

    /// <summary>
    /// Good and bad eggs splash the same yolk colour, whatever the shell's skin.
    /// </summary>
    private static readonly Color Yolk = Color.FromHex("#FFC233");

    // Bursts wait for the break; they must not fire when the level appears.
    private static ParticleSystem Particles(GameObject body, string name, Color colour, int count, float size)
    {
        var burst = Child(body, name, null, 0, active: true).AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.BurstCount = count;
        burst.StartColor = colour;
        // Fades to a clear version of the same colour while shrinking to three tenths of the size:
        // 0.09 ends at 0.027 and 0.12 at 0.036.
        burst.EndColor = colour.WithAlpha(0);
        (burst.StartSize, burst.EndSize) = (size, size * 0.3f);
        (burst.SpeedMin, burst.SpeedMax) = (1.2f, 3.2f);
        (burst.LifetimeMin, burst.LifetimeMax) = (0.4f, 0.9f);
        burst.GravityModifier = 0.8f;
        burst.ShapeRadius = 0.12f;
        // Above the shards at 4, so the burst is drawn over the breaking shell.
        burst.SortingOrder = 6;
        return burst;
    }
}
