/*
 * Holds an object's local pose and its links in the tree, and works out the world pose on demand
 * by walking the Parent chain, so no world value is stored. Points climb through LocalToParent and
 * descend through ParentToLocal. The property setters end in Touch, which raises Version on this
 * transform alone; descendants notice an ancestor's change only through ChainVersion. SetParent
 * also keeps root lists and activation in step, while AttachChildRaw and DetachFromParentRaw edit
 * nothing but the links.
 */
using System.Numerics;

namespace Crackline.Engine.Core;

/// <summary>
/// Position (world units), rotation (degrees, counter-clockwise about z) and scale of an object,
/// relative to its parent. Children are ordered: later siblings draw in front in UI.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Not readonly, because ShallowCopyTransform must give the copy a list of its own.
    /// </summary>
    private List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    /// <summary>Bumped on every write to this transform or its place in the tree.</summary>
    public int Version { get; private set; }

    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        // The check comes first, so a rejected value leaves the old position and Version in place.
        set { Check(value, nameof(LocalPosition)); _localPosition = value; Touch(); }
    }

    /// <summary>Degrees about z, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { if (!float.IsFinite(value)) throw new ArgumentException("rotation must be finite", nameof(LocalRotation)); _localRotation = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { Check(value, nameof(LocalScale)); _localScale = value; Touch(); }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        // Angles are summed without wrapping: a parent at 350 and a local 20 read as 370.
        get => Parent is null ? _localRotation : Parent.Rotation + _localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale (product of the chain's scales; rotation ignored).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The world-to-local version counter of the whole chain, for caches that depend on world pose.</summary>
    public int ChainVersion
    {
        get
        {
            int v = Version;
            // Mixes in each ancestor up to the root and wraps on overflow, so compare results for
            // equality, not for size. Version 2 under a root of version 3 gives 2 * 31 + 3 = 65.
            for (var p = Parent; p is not null; p = p.Parent) v = unchecked(v * 31 + p.Version);
            return v;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = LocalToParent(local);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes the outermost ancestor first, the reverse of TransformPoint.
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        return ParentToLocal(p);
    }

    /// <summary>
    /// Turns by the summed rotation of the chain only; position and scale have no effect, and z
    /// passes through.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        float r = float.DegreesToRadians(Rotation);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(local.X * c - local.Y * s, local.X * s + local.Y * c, local.Z);
    }

    /// <summary>
    /// Scales, then rotates, then moves. With scale 2, rotation 90 and position (5, 0, 0), the
    /// point (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (5, 2, 0), up to rounding.
    /// </summary>
    private Vector3 LocalToParent(Vector3 p)
    {
        float r = float.DegreesToRadians(_localRotation);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float x = p.X * _localScale.X, y = p.Y * _localScale.Y;
        return new Vector3(x * c - y * s + _localPosition.X, x * s + y * c + _localPosition.Y, p.Z * _localScale.Z + _localPosition.Z);
    }

    /// <summary>
    /// Runs the steps of LocalToParent backwards: (5, 2, 0) from the example there becomes (0, 2,
    /// 0), then (2, 0, 0), then (1, 0, 0).
    /// </summary>
    private Vector3 ParentToLocal(Vector3 p)
    {
        float r = float.DegreesToRadians(-_localRotation);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float x = p.X - _localPosition.X, y = p.Y - _localPosition.Y;
        float rx = x * c - y * s, ry = x * s + y * c;
        return new Vector3(Div(rx, _localScale.X), Div(ry, _localScale.Y), Div(p.Z - _localPosition.Z, _localScale.Z));
    }

    /// <summary>
    /// A zero scale flattens its axis, so the original coordinate is lost; 0 stands in for it and
    /// avoids infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // A cycle would make every walk up the Parent chain endless, so it is refused before
        // anything changes.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant");
        // World pose and activity depend on the old chain, so they are read before the links
        // change.
        var worldPos = Position;
        float worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent?._children.Remove(this);
        // Must run while Parent still holds the old value, which tells whether this was a root.
        if (Parent is null) GameObject.Runtime.DetachRoot(GameObject);
        Parent = parent;
        // A null scene makes the new root join the active scene.
        if (parent is null) GameObject.Runtime.AttachRoot(GameObject, null);
        else parent._children.Add(this);
        if (worldPositionStays)
        {
            // Fields are written directly so that the whole move counts as one Touch. A world
            // position of (10, 0, 0) under an unrotated, unscaled parent at (4, 0, 0) becomes
            // local (6, 0, 0).
            _localPosition = Parent is null ? worldPos : Parent.InverseTransformPoint(worldPos);
            _localRotation = Parent is null ? worldRot : worldRot - Parent.Rotation;
            var ps = Parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Touch();
        // Comes last because it may run enable or disable callbacks, which should see the finished
        // links and pose.
        GameObject.Runtime.OnHierarchyChanged(GameObject, wasActive);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Runtime.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        // The order of roots is not changed here.
        if (Parent is null) return;
        Parent._children.Remove(this);
        // Clamped after the removal, so Count is the last slot: with three siblings, int.MaxValue
        // becomes 2, the end.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path "a/b" of names.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first match in sibling order and never backtracks: for "a/b" with two
            // children named a, only the first is searched for b.
            current = current?._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    /// <summary>Sets the world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    internal Transform ShallowCopyTransform()
    {
        var copy = (Transform)ShallowCopy();
        // The copy starts without children or parent; sharing the list would let changes to one
        // tree show up in the other.
        copy._children = new List<Transform>();
        copy.Parent = null;
        return copy;
    }

    /// <summary>
    /// Links only: the child must have no other parent, and scene, world pose and activation are
    /// the caller's concern, as in Runtime.Register.
    /// </summary>
    internal void AttachChildRaw(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    /// <summary>
    /// Unlike SetParent(null), this does not enter the object in a scene's roots.
    /// </summary>
    internal void DetachFromParentRaw()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Skips Touch, so Version and OnChanged do not report the copy.
    /// </summary>
    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
    }

    /// <summary>
    /// Sets both with a single Touch and without the finite check of the setters, so callers must
    /// pass finite values.
    /// </summary>
    internal void SetLocalRaw(Vector3 position, float rotation)
    {
        _localPosition = position;
        _localRotation = rotation;
        Touch();
    }

    protected void Touch()
    {
        // Raised before OnChanged, so an override already sees the new Version.
        Version++;
        OnChanged();
    }

    /// <summary>Called after any change of this transform (not of its ancestors).</summary>
    protected virtual void OnChanged() { }

    private static void Check(Vector3 v, string name)
    {
        // One NaN or infinity here would spread into the world pose of all descendants.
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{name} must be finite, got {v}", name);
    }
}
