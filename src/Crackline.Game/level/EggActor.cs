/*
 * Carries an egg from its breaking contact to the level's outcome. OnCollisionEnter2D filters
 * contacts through EggHits.Breaks, then calls BeforeDestroy and DestroyEgg, which swaps the skins,
 * removes the body, plays the effects, throws the shell pieces and ends in Report. Subclasses fill
 * in activeSkin and rb in Start and override the hooks they need. Report tells LevelManager of a
 * failure for a good egg, or of one more dead egg for a bad one.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Feedback;
using Crackline.Game.UI;

namespace Crackline.Game.Level;

/// <summary>What both egg controllers share: the looks, the break sequence and the report.</summary>
public abstract class EggActor : Behaviour
{
    public GameObject? activeSkin;
    public GameObject? crackedSkin;
    public GameObject? brokenSkin;
    public GameObject? eggObjects;
    public Rigidbody2D? rb;
    public bool goodEgg;
    public ParticleSystem? fragmentsParticles;
    public ParticleSystem? eggSplash;
    /// <summary>Armour: the egg breaks only when hit at least this fast, world units per second; 0 is an ordinary egg.</summary>
    public float breakSpeed;
    /// <summary>The armour's look; it falls away with the shell.</summary>
    public GameObject? armour;

    /// <summary>True once the egg broke; a later contact must not count it again.</summary>
    public bool IsBroken { get; private set; }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsBroken || !Parts.EggHits.Breaks(collision, breakSpeed)) return;
        IsBroken = true;
        crackedSkin?.SetActive(true);
        if (rb.IsAlive() && rb!.IsKinematic) rb.BodyType = RigidbodyType2D.Dynamic;
        BeforeDestroy();
        DestroyEgg();
    }

    protected virtual void BeforeDestroy() { }

    protected virtual void HideFace() { }

    protected virtual void Report()
    {
        if (goodEgg) LevelManager.Instance?.ONLevelFailed();
        else LevelManager.Instance?.EggDied();
    }

    /// <summary>
    /// Call it once per egg: the check against a repeat sits in OnCollisionEnter2D, and a second
    /// call would report the egg again.
    /// </summary>
    public void DestroyEgg()
    {
        IsBroken = true;
        brokenSkin?.SetActive(true);
        crackedSkin?.SetActive(false);
        if (activeSkin is not null)
        {
            // Only the collider and sprite go off, not the whole object: an EggController's
            // activeSkin is the parent of its brokenSkin, so deactivating it would hide the shell
            // pieces too.
            if (activeSkin.GetComponent<PolygonCollider2D>() is { } collider) collider.Enabled = false;
            if (activeSkin.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        }
        HideFace();
        armour?.SetActive(false);
        if (rb.IsAlive()) Destroy(rb);
        fragmentsParticles?.Play();
        eggSplash?.Play();
        CameraBehaviour.Instance?.ShakeCamera();
        AudioManager.instance?.eggDestroySfx();
        if (UiManager.instance is { gameHaptics: true } && HapticsManager.inst is { } haptics) haptics.DoHaptics_Medium();
        if (brokenSkin is not null)
        {
            foreach (var child in brokenSkin.Transform.Children.ToArray())
            {
                child.GameObject.SetActive(true);
                if (child.GameObject.GetComponent<Rigidbody3D>() is { } shell)
                {
                    shell.IsKinematic = false;
                    // Pieces differ in heading, not in speed, which is 3 for each; part of it may
                    // go into depth.
                    shell.Velocity = 3f * OnUnitSphere();
                }
            }
        }
        Report();
    }

    public void RemoveObjects()
    {
        if (eggObjects is null) return;
        foreach (var child in eggObjects.Transform.Children.ToArray())
        {
            if (child.GameObject.GetComponent<Rigidbody2D>() is not { } part) continue;
            var u = OnUnitSphere();
            part.BodyType = RigidbodyType2D.Dynamic;
            // The Z part is dropped, so speeds run from 0 to 2: a direction of (0.6, 0, 0.8) gives
            // 1.2.
            part.Velocity = new Vector2(2f * u.X, 2f * u.Y);
        }
    }

    /// <summary>A uniformly random direction in 3D.</summary>
    public static Vector3 OnUnitSphere()
    {
        float z = GameRandom.Range(-1f, 1f);
        float angle = GameRandom.Range(0f, MathF.PI * 2f);
        // Radius of the sphere's slice at height z: z = 0.6 gives sqrt(1 - 0.36) = 0.8. Max keeps
        // rounding from passing a negative number to Sqrt.
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
