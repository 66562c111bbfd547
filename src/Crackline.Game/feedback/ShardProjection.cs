using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;

namespace Crackline.Game.Feedback;

/// <summary>
/// Draws a shell fragment's 3D flight on the flat board: it shrinks as it flies away from the camera,
/// grows as it comes closer, and flattens as it turns edge-on.
/// </summary>
public class ShardProjection : Behaviour
{
    /// <summary>World units from the camera to the board.</summary>
    public const float CameraDistance = 10f;

    private Rigidbody3D? _body;

    protected override void Start() => _body = GetComponent<Rigidbody3D>();

    protected override void LateUpdate()
    {
        if (_body is null || _body.IsKinematic) return;
        float perspective = CameraDistance / MathF.Max(1f, CameraDistance + _body.Depth);
        var x = Vector3.Transform(Vector3.UnitX, _body.Orientation);
        var y = Vector3.Transform(Vector3.UnitY, _body.Orientation);
        // The length of each turned axis on the board; a little is kept so an edge-on shard still shows.
        float sx = MathF.Max(0.15f, new Vector2(x.X, x.Y).Length());
        float sy = MathF.Max(0.15f, new Vector2(y.X, y.Y).Length());
        Transform.LocalScale = new Vector3(sx * perspective, sy * perspective, 1f);
    }
}
