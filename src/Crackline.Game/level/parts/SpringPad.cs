using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level.Parts;

/// <summary>Throws the line back off its face at a fixed speed, whatever speed it landed with.</summary>
public sealed class SpringPad : Behaviour
{
    /// <summary>World units per second along the face's normal.</summary>
    public float power = 8f;
    /// <summary>The coil, squashed for a moment at each bounce.</summary>
    public Transform? coil;
    private float _squash;

    /// <summary>Bounces given so far.</summary>
    public int bounces;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag("Line") || collision.Rigidbody is not { } line || line.BodyType != RigidbodyType2D.Dynamic) return;
        var turned = Transform.TransformDirection(Vector3.UnitY);
        var up = new Vector2(turned.X, turned.Y);
        var v = line.Velocity;
        // keep the sliding part, replace the part into the face
        line.Velocity = v - Vector2.Dot(v, up) * up + up * power;
        bounces++;
        _squash = 0.25f;
    }

    protected override void Update()
    {
        if (coil is null || _squash <= 0) return;
        _squash = MathF.Max(0, _squash - Time.DeltaTime);
        coil.LocalScale = new Vector3(1, 1 - _squash * 2f, 1);
    }
}
