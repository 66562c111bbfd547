using Crackline.Engine.Core;

namespace Crackline.Game.Level;

/// <summary>Turns its object about z at a constant rate.</summary>
public class RotatePlatform : Behaviour
{
    public Transform? platform;
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void Start() => platform = Transform;

    protected override void Update()
    {
        if (platform is not null) platform.LocalRotation += speed * Time.DeltaTime;
    }
}
