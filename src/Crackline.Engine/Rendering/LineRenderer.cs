using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>A polyline with a width and colour from its first to its last point (world units).</summary>
public sealed class LineRenderer : Component, IWorldRenderer
{
    private readonly List<Vector3> _positions = new();

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (_positions.Count > value) { _positions.RemoveRange(value, _positions.Count - value); Cache.Invalidate(); }
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // the last point may move freely; an earlier one changes what was drawn
        if (index < _positions.Count - 1 && _positions[index] != position) Cache.Invalidate();
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => _positions[index];
    public void SetPositions(IReadOnlyList<Vector3> positions) { _positions.Clear(); _positions.AddRange(positions); Cache.Invalidate(); }

    // a copy draws its own picture
    internal CachedLayer Cache { get; private set; } = new();
    protected override void OnCopied(Component original, CopyMap map) => Cache = new CachedLayer();
    internal (float Width, Color Color) DrawnLook { get; set; }
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Points are in world space when true, else in the object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;
    /// <summary>World units.</summary>
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Material? SharedMaterial { get; set; }
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; WorldRenderers.Reorder(this); }
    }
    private int _sortingOrder;

    protected override void OnEnable() => WorldRenderers.Add(this);
    protected override void OnDisable() => WorldRenderers.Remove(this);

    void IWorldRenderer.Draw(DrawList list, in WorldToBoard view) => LineDrawing.Draw(this, list, view);
}
