using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics.Colliders;
using Crackline.Engine.Physics.Geometry;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Crackline.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its
/// object or an ancestor, or else to the world as static geometry. It is in the world while
/// enabled on an active object; its transform's scale scales it.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private PhysicsMaterial2D? _material;
    private Vector2 _offset;
    private float _density = 1f;
    private float _surfaceSpeed;
    private List<LocalShape>? _localShapes;
    private float _appliedDensity = float.NaN;

    internal FixtureSet Fixtures { get; private set; } = new();
    internal Rigidbody2D? Host { get; set; }
    internal (int Versions, Vector3 Scale) PoseKey { get; set; }
    internal bool Registered { get; set; }

    /// <summary>A trigger reports overlaps (<c>OnTriggerEnter2D</c>) and pushes nothing; switching it off while overlapping reports a contact enter.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Fixtures.ForEach(f => f.IsSensor = value);
            Fixtures.Host?.Awake = true;
        }
    }

    /// <summary>Friction and bounciness, shared with other colliders; null uses friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set
        {
            if (_material == value) return;
            if (Registered && _material is not null) _material.Changed -= OnMaterialChanged;
            _material = value;
            if (Registered && _material is not null) _material.Changed += OnMaterialChanged;
            ApplyMaterial();
        }
    }

    /// <summary>Shift of the shape in the object's local space, world units before scale.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (!AetherMath.IsFinite(value)) throw new ArgumentException("offset must be finite", nameof(Offset)); _offset = value; InvalidateShape(); }
    }

    /// <summary>Kilograms per square world unit, used by automatic mass.</summary>
    public float Density
    {
        get => _density;
        set
        {
            if (!float.IsFinite(value) || value < 0) throw new ArgumentException("density must be finite and not negative", nameof(Density));
            _density = value;
            if (Host is not null) Host.MassDirty = true;
        }
    }

    /// <summary>World units per second at which the surface carries what touches it, along the collider's x axis (a conveyor).</summary>
    public float SurfaceSpeed
    {
        get => _surfaceSpeed;
        set { if (!float.IsFinite(value)) throw new ArgumentException("surface speed must be finite", nameof(SurfaceSpeed)); _surfaceSpeed = value; }
    }

    /// <summary>Convex pieces the collider has in the world now (0 while it is out of it).</summary>
    public int PieceCount
    {
        get
        {
            PhysicsWorld.Current?.Sync();
            return Fixtures.Count;
        }
    }

    /// <summary>The body this collider moves with, or null for static geometry.</summary>
    public Rigidbody2D? AttachedRigidbody => Host ?? GetComponentInParent<Rigidbody2D>();

    /// <summary>True when the world point lies inside this collider (always false while it is out of the world or its body is not simulated).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsWorld.Current?.Sync();
        if (Host is { Simulated: false }) return false;
        var p = point.ToAether();
        for (int i = 0; i < Fixtures.Count; i++)
            if (Fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>The shapes in the object's local space (offset applied, scale not).</summary>
    internal IReadOnlyList<LocalShape> LocalShapes
    {
        get
        {
            if (_localShapes is null)
            {
                _localShapes = new List<LocalShape>();
                BuildLocalShapes(_localShapes);
            }
            return _localShapes;
        }
    }

    internal bool ShapeDirty { get; set; } = true;

    /// <summary>How many leading local shapes are unchanged since the fixtures were last built.</summary>
    internal int StableShapePrefix { get; set; }

    private protected abstract void BuildLocalShapes(List<LocalShape> into);

    private protected void InvalidateShape()
    {
        _localShapes = null;
        StableShapePrefix = 0;
        ShapeDirty = true;
    }

    /// <summary>Keeps the first <paramref name="keep"/> local shapes and replaces the rest, so only they are rebuilt.</summary>
    private protected void ReplaceShapesFrom(int keep, int count, Func<int, LocalShape> shape)
    {
        if (_localShapes is null || keep > _localShapes.Count) { InvalidateShape(); return; }
        StableShapePrefix = ShapeDirty ? Math.Min(StableShapePrefix, keep) : keep;
        _localShapes.RemoveRange(keep, _localShapes.Count - keep);
        for (int i = 0; i < count; i++) _localShapes.Add(shape(i));
        ShapeDirty = true;
    }

    /// <summary>Sets the trigger flag, material and layer filter of a new fixture.</summary>
    internal void Configure(Fixture fixture)
    {
        fixture.Tag = this;
        fixture.IsSensor = _isTrigger;
        fixture.Friction = _material?.Friction ?? 0.4f;
        fixture.Restitution = _material?.Bounciness ?? 0f;
        LayerMatrix.Filter(fixture, GameObject.Layer);
    }

    internal void SetShapeDensity(float density)
    {
        // fixtures before the first one added since the last call already carry the density
        int from = density == _appliedDensity ? Math.Min(Fixtures.FirstChanged, Fixtures.Count) : 0;
        for (int i = from; i < Fixtures.Count; i++)
            if (Fixtures[i].Shape.Density != density) Fixtures[i].Shape.Density = density;
        _appliedDensity = density;
        Fixtures.FirstChanged = Fixtures.Count;
    }

    internal float Area()
    {
        float area = 0;
        for (int i = 0; i < Fixtures.Count; i++) area += Fixtures[i].Shape.MassData.Area;
        return area;
    }

    internal void AccumulateCentroid(float density, ref Vector2 sum, ref float weight)
    {
        for (int i = 0; i < Fixtures.Count; i++)
        {
            var data = Fixtures[i].Shape.MassData;
            sum += data.Centroid.ToNumerics() * data.Area * density;
            weight += data.Area * density;
        }
    }

    internal void Refilter()
    {
        int layer = GameObject.Layer;
        Fixtures.ForEach(f => LayerMatrix.Filter(f, layer));
    }

    protected override void OnEnable()
    {
        Registered = true;
        if (_material is not null) _material.Changed += OnMaterialChanged;
        GameObject.LayerChanged += OnLayerChanged;
        PhysicsWorld.Require().AddCollider(this);
    }

    protected override void OnDisable()
    {
        Registered = false;
        if (_material is not null) _material.Changed -= OnMaterialChanged;
        GameObject.LayerChanged -= OnLayerChanged;
        PhysicsWorld.Current?.RemoveCollider(this);
    }

    protected override void OnCopied(Component original, CopyMap map)
    {
        Fixtures = new FixtureSet();
        Host = null;
        Registered = false;
        _localShapes = null;
        ShapeDirty = true;
        CopyShapeState();
    }

    /// <summary>Deep-copies the shape settings a copy must not share with its original.</summary>
    private protected virtual void CopyShapeState() { }

    private void OnLayerChanged(GameObject _) => Refilter();

    private void OnMaterialChanged(PhysicsMaterial2D _) => ApplyMaterial();

    private void ApplyMaterial()
    {
        float friction = _material?.Friction ?? 0.4f, bounciness = _material?.Bounciness ?? 0f;
        Fixtures.ForEach(f => { f.Friction = friction; f.Restitution = bounciness; });
        if (Fixtures.Host is { } body) ContactMaterials.Refresh(body, this);
    }
}
