using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Crackline.Engine.Physics;

/// <summary>
/// The 2D physics world of one app run, as an engine system. Each fixed step: bring bodies and
/// colliders in line with transforms written by code (a written transform teleports its body;
/// children follow), step the physics, write body poses back to transforms, then deliver the
/// contact and trigger enters collected during the step, when the world may be changed again.
/// </summary>
internal sealed class PhysicsWorld : IEngineSystem
{
    private static PhysicsWorld? _current;

    private readonly Body _ground;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<IWorldJoint> _joints = new();
    private readonly List<Rigidbody3D> _fragments = new();
    private readonly List<(int Depth, Rigidbody2D Body)> _moved = new();
    private readonly List<(Rigidbody2D Body, AVector2 Velocity, float Angular)> _moveRestores = new();
    private readonly ContactReporter _contacts;
    private readonly ColliderClicks _clicks;
    private readonly List<nkast.Aether.Physics2D.Dynamics.Contacts.Contact> _skippedContinuous = new();
    private readonly HashSet<Body> _sweptThisStep = new();
    private readonly Dictionary<Body, float> _travelThisStep = new();
    private float _stepSeconds;
    private bool _hostsDirty;

    public PhysicsWorld()
    {
        World = new World(new CrossBodyBroadPhase()) { Gravity = Physics2D.Gravity.ToAether() };
        _ground = World.CreateBody(AVector2.Zero, 0, BodyType.Static);
        _contacts = new ContactReporter(World);
        SurfaceSpeeds.Hook(World);
        World.ContactManager.PostSolve += SkipContinuousWhileTouching;
        Queries = new WorldQueries(World);
        _clicks = new ColliderClicks(this);
        _current = this;
    }

    public static PhysicsWorld? Current => _current;

    public static PhysicsWorld Require() => _current ?? throw new InvalidOperationException("No physics world: start a GameHost first");

    public World World { get; }

    /// <summary>The static body joints pin to when they pin to the world.</summary>
    internal Body Ground => _ground;
    public WorldQueries Queries { get; }

    public void OnInput() => _clicks.Update();

    public void OnFixedStep(float deltaSeconds)
    {
        Sync();
        BeforeStep(deltaSeconds);
        _stepSeconds = deltaSeconds;
        World.Step(deltaSeconds);
        // the skip lasts for the continuous pass only; the contact is as real as ever
        foreach (var contact in _skippedContinuous) contact.Enabled = true;
        _skippedContinuous.Clear();
        _sweptThisStep.Clear();
        _travelThisStep.Clear();
        AfterStep();
        _contacts.Collect(World);
        foreach (var fragment in _fragments) fragment.Step(deltaSeconds);
        _contacts.Deliver();
    }

    public void OnAppRunEnd()
    {
        if (_current == this) _current = null;
    }

    // ---- registration ----

    public void AddBody(Rigidbody2D rb)
    {
        rb.CreateBody(World);
        _bodies.Add(rb);
        _hostsDirty = true;
    }

    public void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is not { } body) return;
        foreach (var joint in _joints) if (joint.Holds(body)) joint.Detach(World);
        foreach (var c in rb.Colliders) { c.Fixtures.Forget(); c.Host = null; c.ShapeDirty = true; }
        World.Remove(body);
        rb.ForgetBody();
        _bodies.Remove(rb);
        _hostsDirty = true;
    }

    public void AddCollider(Collider2D c)
    {
        c.ShapeDirty = true;
        _colliders.Add(c);
    }

    public void RemoveCollider(Collider2D c)
    {
        // a body going with its collider goes first, all its pieces at once: the library takes fixtures off one
        // by one, each time searching its list and summing the mass again (a long line's pieces took milliseconds)
        if (c.Host is { } going && going.GameObject.IsBeingDestroyed) RemoveBody(going);
        c.Fixtures.Clear();
        if (c.Host is { } host) { host.Colliders.Remove(c); host.MassDirty = true; }
        c.Host = null;
        _colliders.Remove(c);
    }

    public void AddJoint(IWorldJoint joint) => _joints.Add(joint);

    public void RemoveJoint(IWorldJoint joint)
    {
        joint.Detach(World);
        _joints.Remove(joint);
    }

    public void AddFragment(Rigidbody3D body) => _fragments.Add(body);
    public void RemoveFragment(Rigidbody3D body) => _fragments.Remove(body);

    public void ApplyMassNow(Rigidbody2D rb)
    {
        if (!World.IsLocked) rb.ApplyMass();
    }

    public void RefilterLayers(int a, int b)
    {
        foreach (var c in _colliders)
            if (c.GameObject.Layer == a || c.GameObject.Layer == b) c.Refilter();
    }

    // ---- keeping the world in line with the scene ----

    /// <summary>Applies every change made to bodies, colliders and transforms since the last step; queries call it too.</summary>
    public void Sync()
    {
        if (_hostsDirty)
        {
            _hostsDirty = false;
            foreach (var c in _colliders) ResolveHost(c);
        }
        foreach (var rb in _bodies)
            if (rb.Transform.ChainVersion != rb.SyncedVersion) Teleport(rb);
        foreach (var c in _colliders)
        {
            var key = PoseKeyOf(c);
            if (c.ShapeDirty || key != c.PoseKey) Rebuild(c, key);
        }
        foreach (var rb in _bodies)
            if (rb.MassDirty) rb.ApplyMass();
        foreach (var joint in _joints) joint.Attach(World);
    }

    private static (int, Vector3) PoseKeyOf(Collider2D c) => c.Host is { } host
        ? (TransformMatrices.VersionsBelow(c.Transform, host.Transform), host.Transform.LossyScale)
        : (c.Transform.ChainVersion, Vector3.One);

    private void ResolveHost(Collider2D c)
    {
        Rigidbody2D? host = null;
        for (var t = c.Transform; t is not null && host is null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody2D>() is { Body: not null } rb) host = rb;
        if (host == c.Host) return;
        c.Fixtures.Clear();
        if (c.Host is { } old) { old.Colliders.Remove(c); old.MassDirty = true; }
        c.Host = host;
        host?.Colliders.Add(c);
        c.ShapeDirty = true;
    }

    // Past this many pieces, replacing all of a body's only collider makes a fresh body: the physics
    // library finds each removed piece by a linear search and, on a dynamic body, recomputes the
    // mass after each, which grows with the square of the count.
    private const int FreshBodyAbove = 32;

    private void Rebuild(Collider2D c, (int, Vector3) key)
    {
        ResolveHost(c);
        // a body out of the simulation needs no pieces in the physics library: its colliders stay dirty and are
        // built once it is back, so one growing while out costs the same at any size
        if (c.Host is { Simulated: false }) return;
        if (c.Host is { Body: not null } whole && c.StableShapePrefix == 0 && c.Fixtures.Count > FreshBodyAbove && whole.Colliders.Count == 1)
        {
            RemoveBody(whole);
            AddBody(whole);
            ResolveHost(c);
        }
        key = PoseKeyOf(c);
        var toBody = c.Host is { } host ? TransformMatrices.ToBody(c.Transform, host.Transform) : TransformMatrices.ToWorld(c.Transform);
        var body = c.Host?.Body ?? _ground;
        var shapes = c.LocalShapes;
        bool changed = c.Fixtures.Update(body, shapes, toBody, TransformMatrices.MaxStretch(toBody), c.Configure, c.StableShapePrefix);
        // Fixtures start at density 0 and a body's mass step gives them theirs; static geometry has no body
        // to do it, and a fixture of density 0 there lets a body that was kinematic fall through it.
        if (c.Host is null) c.SetShapeDensity(1f);
        c.PoseKey = key;
        c.ShapeDirty = false;
        c.StableShapePrefix = shapes.Count;
        if (changed && c.Host is { } h) h.MassDirty = true;
    }

    private static void Teleport(Rigidbody2D rb)
    {
        var body = rb.Body!;
        var p = rb.Transform.Position;
        var position = new AVector2(p.X, p.Y);
        float angle = rb.Transform.Rotation * AetherMath.DegreesToRadians;
        if (position != body.Position || angle != body.Rotation)
        {
            body.SetTransform(position, angle);
            if (body.BodyType != BodyType.Static) body.Awake = true;
        }
        rb.WrittenPosition = position;
        rb.WrittenAngle = angle;
        rb.SyncedVersion = rb.Transform.ChainVersion;
    }

    // ---- the step ----

    // Runs after each island's solve, before the continuous pass, which skips disabled contacts.
    private void SkipContinuousWhileTouching(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact, nkast.Aether.Physics2D.Dynamics.Contacts.ContactVelocityConstraint impulse)
    {
        var a = contact.FixtureA.Body;
        var b = contact.FixtureB.Body;
        if (!contact.IsTouching || !contact.Enabled) return;
        var self = SkipsAgainst(a, b) ? a : SkipsAgainst(b, a) ? b : null;
        if (self is null) return;
        Skip(contact);
        // a body resting on or wedged in walls that moves less than a sliver this step cannot pass through one:
        // its pieces still apart from the walls skip the pass too, which otherwise repeats for every piece
        if (_sweptThisStep.Add(self) && Travel(self) < SafeTravel)
            for (var edge = self.ContactList; edge is not null; edge = edge.Next)
                if (edge.Contact.Enabled && SkipsAgainst(self, edge.Other)) Skip(edge.Contact);
    }

    // World units a body may move in one step without the continuous pass: under half a drawn line's width.
    private const float SafeTravel = 0.05f;

    private void Skip(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact)
    {
        contact.Enabled = false;
        _skippedContinuous.Add(contact);
    }

    // How far any point of the body goes in this step at its present speed and spin (once a step: a scribble has many pieces).
    private float Travel(Body body)
    {
        if (_travelThisStep.TryGetValue(body, out float known)) return known;
        float reach = 0;
        var centre = body.LocalCenter;
        foreach (var fixture in body.FixtureList)
        {
            if (fixture.Shape is nkast.Aether.Physics2D.Collision.Shapes.PolygonShape polygon)
                foreach (var v in polygon.Vertices) reach = MathF.Max(reach, (v - centre).Length());
            else if (fixture.Shape is nkast.Aether.Physics2D.Collision.Shapes.CircleShape circle)
                reach = MathF.Max(reach, (circle.Position - centre).Length() + circle.Radius);
        }
        return _travelThisStep[body] = (body.LinearVelocity.Length() + MathF.Abs(body.AngularVelocity) * reach) * _stepSeconds;
    }

    // Against a wall; or against a moving part it rides with (a scribble wedged on a lift), where the two together move
    // less than a sliver this step: a fast part (a trapdoor swinging open) keeps the continuous pass.
    private bool SkipsAgainst(Body self, Body other) =>
        self.Tag is Rigidbody2D { ContinuousWhileTouching: false }
        && (other.BodyType == BodyType.Static || (other.BodyType == BodyType.Kinematic && Travel(self) + Travel(other) < SafeTravel));

    private void BeforeStep(float dt)
    {
        var gravity = World.Gravity;
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (rb.PendingMove is not null || rb.PendingRotation is not null) StartMove(rb, body, dt);
            // the physics library has no gravity scale: add the difference as a force, only while awake (a force would wake it)
            if (body.BodyType == BodyType.Dynamic && body.Awake && rb.GravityScale != 1f)
                body.ApplyForce(gravity * (body.Mass * (rb.GravityScale - 1f)));
        }
    }

    private void StartMove(Rigidbody2D rb, Body body, float dt)
    {
        _moveRestores.Add((rb, body.LinearVelocity, body.AngularVelocity));
        if (rb.PendingMove is { } target) body.LinearVelocity = (target.ToAether() - body.Position) / dt;
        if (rb.PendingRotation is { } degrees) body.AngularVelocity = (degrees * AetherMath.DegreesToRadians - body.Rotation) / dt;
        body.Awake = true;
        rb.ClearPendingMoves();
    }

    private void AfterStep()
    {
        foreach (var (rb, velocity, angular) in _moveRestores)
            if (rb.Body is { } body) { body.LinearVelocity = velocity; body.AngularVelocity = angular; }
        _moveRestores.Clear();

        _moved.Clear();
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (body.BodyType == BodyType.Static) continue;
            if (body.Position != rb.WrittenPosition || body.Rotation != rb.WrittenAngle)
                _moved.Add((TransformMatrices.Depth(rb.Transform), rb));
        }
        // parents first, so a child's own pose is written last and wins
        _moved.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var (_, rb) in _moved)
        {
            var body = rb.Body!;
            var p = body.Position;
            rb.Transform.SetPositionAndRotation(new Vector3(p.X, p.Y, rb.Transform.Position.Z), body.Rotation * AetherMath.RadiansToDegrees);
            rb.WrittenPosition = p;
            rb.WrittenAngle = body.Rotation;
            rb.SyncedVersion = rb.Transform.ChainVersion;
        }
    }
}
