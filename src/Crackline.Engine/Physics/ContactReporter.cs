using Crackline.Engine.Core;
using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Crackline.Engine.Physics;

/// <summary>
/// Finds, after each step, the object pairs that began touching: solid pairs for
/// <c>OnCollisionEnter2D</c>, pairs with a trigger for <c>OnTriggerEnter2D</c>. Pairs are compared
/// with the previous step's, so a body of many fixtures reports once, a collider rebuilt between
/// steps does not report again, and a trigger made solid while overlapping reports a contact.
/// </summary>
internal sealed class ContactReporter
{
    private readonly record struct PairKey(long First, long Second, bool Trigger)
    {
        public static PairKey Of(GameObject a, GameObject b, bool trigger) =>
            a.Serial < b.Serial ? new(a.Serial, b.Serial, trigger) : new(b.Serial, a.Serial, trigger);
    }

    private readonly record struct Enter(Collider2D A, Collider2D B, bool Trigger, Vector2 VelocityOfBRelativeToA, ContactPoint2D[] PointsForA);

    private readonly Dictionary<Contact, Vector2> _velocityAtBegin = new();
    private readonly List<Enter> _enters = new();
    private HashSet<PairKey> _previous = new();
    private HashSet<PairKey> _current = new();

    public ContactReporter(World world) => world.ContactManager.BeginContact += OnBeginContact;

    // Runs inside the step, before the solver: the velocities of the impact, not of the rebound.
    private bool OnBeginContact(Contact contact)
    {
        _velocityAtBegin[contact] = RelativeVelocity(contact);
        return true;
    }

    public void Collect(World world)
    {
        _current.Clear();
        foreach (var contact in world.ContactList)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) continue;
            if (a.GameObject == b.GameObject) continue;
            bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
            var key = PairKey.Of(a.GameObject, b.GameObject, trigger);
            if (!_current.Add(key) || _previous.Contains(key)) continue;
            var velocity = _velocityAtBegin.TryGetValue(contact, out var v) ? v : RelativeVelocity(contact);
            _enters.Add(new Enter(a, b, trigger, velocity, trigger ? Array.Empty<ContactPoint2D>() : PointsFor(contact)));
        }
        (_previous, _current) = (_current, _previous);
        _velocityAtBegin.Clear();
    }

    public void Deliver()
    {
        for (int i = 0; i < _enters.Count; i++)
        {
            var e = _enters[i];
            if (e.Trigger)
            {
                Send(e.A, b => b.CallOnTriggerEnter2D(e.B));
                Send(e.B, b => b.CallOnTriggerEnter2D(e.A));
                continue;
            }
            var forA = new Collision2D(e.B, e.A, e.VelocityOfBRelativeToA, e.PointsForA);
            var forB = new Collision2D(e.A, e.B, -e.VelocityOfBRelativeToA, Array.ConvertAll(e.PointsForA, p => p with { Normal = -p.Normal }));
            Send(e.A, b => b.CallOnCollisionEnter2D(forA));
            Send(e.B, b => b.CallOnCollisionEnter2D(forB));
        }
        _enters.Clear();
    }

    // The collider's own object hears it, and its body's object when that is another one.
    private static void Send(Collider2D collider, Action<Behaviour> call)
    {
        if (collider.IsDestroyed) return;
        var own = collider.GameObject;
        SendTo(own, call);
        if (collider.Host is { } host && host.GameObject != own) SendTo(host.GameObject, call);
    }

    private static void SendTo(GameObject target, Action<Behaviour> call)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        foreach (var b in target.GetComponents<Behaviour>())
            if (b.IsAwake && !b.IsDestroyed) call(b);
    }

    private static Vector2 RelativeVelocity(Contact contact) =>
        (contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity).ToNumerics();

    private static ContactPoint2D[] PointsFor(Contact contact)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        int count = contact.Manifold.PointCount;
        var result = new ContactPoint2D[count];
        // the manifold normal points from A to B; A is pushed the other way
        for (int i = 0; i < count; i++) result[i] = new ContactPoint2D(points[i].ToNumerics(), -normal.ToNumerics());
        return result;
    }
}
