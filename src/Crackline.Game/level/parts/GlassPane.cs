using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Feedback;

namespace Crackline.Game.Level.Parts;

/// <summary>Stops the line, unless the line hits it at its break speed or faster: then it shatters and the line goes on.</summary>
public sealed class GlassPane : Behaviour
{
    /// <summary>World units per second.</summary>
    public float breakSpeed = 3f;
    public ParticleSystem? shards;
    public bool shattered;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (shattered || !collision.GameObject.CompareTag("Line")) return;
        var impact = collision.RelativeVelocity;
        if (impact.Length() < breakSpeed) return;
        shattered = true;
        if (GetComponent<Collider2D>() is { } pane) pane.Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } look) look.Enabled = false;
        // the pane gave way: the line keeps most of the speed it struck with rather than the rebound
        if (collision.Rigidbody is { BodyType: RigidbodyType2D.Dynamic } line) line.Velocity = impact * 0.7f;
        shards?.Play();
        AudioManager.instance?.eggDestroySfx();
    }
}
