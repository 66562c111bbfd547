using nkast.Aether.Physics2D.Dynamics;

namespace Crackline.Engine.Physics.Colliders;

/// <summary>
/// Contacts mix friction and bounciness when they begin; a material change must reach the ones
/// already touching, and wake their bodies, which would otherwise sleep through it.
/// </summary>
internal static class ContactMaterials
{
    public static void Refresh(Body body, Collider2D collider)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA.Tag != collider && contact.FixtureB.Tag != collider) continue;
            contact.ResetFriction();
            contact.ResetRestitution();
            Wake(contact.FixtureA.Body);
            Wake(contact.FixtureB.Body);
        }
    }

    private static void Wake(Body body)
    {
        if (body.BodyType != BodyType.Static) body.Awake = true;
    }
}
