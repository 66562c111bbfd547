using nkast.Aether.Physics2D.Dynamics;

namespace Crackline.Engine.Physics;

/// <summary>A joint component the world keeps attached while its bodies exist.</summary>
internal interface IWorldJoint
{
    /// <summary>Takes hold of the bodies once they exist (again after one was re-created).</summary>
    void Attach(World world);

    void Detach(World world);

    /// <summary>True when the joint currently holds this body.</summary>
    bool Holds(Body body);
}
