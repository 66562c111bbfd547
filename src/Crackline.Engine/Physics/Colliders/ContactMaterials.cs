using nkast.Aether.Physics2D.Dynamics;

namespace Crackline.Engine.Physics.Colliders;

/// <summary>Contacts mix friction and bounciness when they begin; a material change must reach the ones already touching.</summary>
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
        }
    }
}
