/*
 * Holds a wheel by its body not being dynamic, and releases it by making the body dynamic with the
 * set mass. A tap hides the hand and makes the sprite opaque before the release, while
 * ApplyPhysicstoWheel called directly only releases.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>A wheel held in place until it is tapped or the stroke is finished.</summary>
public class WheelController : Behaviour, ITapTarget
{
    public Rigidbody2D? rb;
    public float mass = 1f;
    public GameObject? hand;
    public SpriteRenderer? renderer;
    public Color color;

    /// <summary>
    /// Turns false once the wheel is released, which makes a TapCue pointed at it hide its ring.
    /// </summary>
    public bool WaitingForTap => rb.IsAlive() && rb!.BodyType != RigidbodyType2D.Dynamic;

    protected override void Start()
    {
        renderer ??= GetComponent<SpriteRenderer>();
        if (renderer is not null) color = renderer.Color;
    }

    protected override void OnMouseUpAsButton()
    {
        HideHandTutorial();
        color = color.WithAlpha(1f);
        if (renderer is not null) renderer.Color = color;
        ApplyPhysicstoWheel();
    }

    public void ApplyPhysicstoWheel()
    {
        if (!rb.IsAlive()) return;
        rb!.BodyType = RigidbodyType2D.Dynamic;
        rb.Mass = mass;
    }

    public void ShowHandTutorial() => hand?.SetActive(true);

    public void HideHandTutorial() => hand?.SetActive(false);
}
