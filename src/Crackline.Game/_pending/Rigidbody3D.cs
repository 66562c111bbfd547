namespace Crackline.Engine.Physics;

/// <summary>Stand-in for the shell-fragment body until its branch is merged.</summary>
public sealed class Rigidbody3D : Crackline.Engine.Core.Component
{
    public bool IsKinematic { get; set; } = true;
    public System.Numerics.Vector3 Velocity { get; set; }
}
