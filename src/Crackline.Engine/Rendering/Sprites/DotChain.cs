using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>
/// Draws the sprite renderers of its object's children, in child order, as one inked line through
/// their centres: a soft outline under a fill of the dots' colour and size, round at its ends and
/// at sharp turns. The children stay ordinary sprite renderers; they are drawn here, in a handful
/// of commands for the whole chain, instead of one quad each among every world renderer. The outline and
/// the fill are two cached groups in the chain's own space, so the backend draws only each new piece.
/// </summary>
public sealed class DotChain : Component, IWorldRenderer
{
    // a turn sharper than this (cosine between the two directions) gets a round joint
    private const float RoundJoinCosine = 0.2f;

    private readonly List<SpriteRenderer> _dots = new();
    private readonly List<Vector2> _ink = new();
    private bool _dirty;
    private int _sortingOrder;
    private Sprite? _outlineCap;
    private CachedLayer _outlineLayer = new();
    private CachedLayer _fillLayer = new();
    private float _inkScale;
    private int _inked;
    private readonly List<int> _turns = new();
    private readonly InkPass _outline = new();
    private readonly InkPass _fill = new();
    private (Sprite, float, float, Color, Color, Color, Vector3?)? _look;

    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; WorldRenderers.Reorder(this); }
    }

    /// <summary>Width of the outline on each side of the fill, world units.</summary>
    public float OutlineWidth { get; set; } = 0.02f;

    /// <summary>How much darker than the fill the outline is (0 the same, 1 black).</summary>
    public float OutlineDarkening { get; set; } = 0.35f;

    /// <summary>Opacity of the outline, 0 to 1.</summary>
    public float OutlineAlpha { get; set; } = 0.55f;

    /// <summary>A point in this object's local space where the line begins before its first dot, or null.</summary>
    public Vector3? Lead { get; set; }

    /// <summary>Dots drawn by the chain now.</summary>
    public int DotCount
    {
        get
        {
            if (_dirty) Collect();
            return _dots.Count;
        }
    }

    internal void Adopt(SpriteRenderer dot)
    {
        if (!_dirty) _dots.Add(dot);
    }

    // a dot leaving (a whole stroke destroyed at a retry) costs nothing until the chain is next drawn
    internal void Release(SpriteRenderer dot) => _dirty = true;

    protected override void OnEnable() => WorldRenderers.Add(this);
    protected override void OnDisable() => WorldRenderers.Remove(this);

    protected override void OnCopied(Component original, CopyMap map)
    {
        _dots.Clear();
        _dirty = true;
        _outlineLayer = new CachedLayer();
        _fillLayer = new CachedLayer();
    }

    private void Collect()
    {
        _dirty = false;
        _dots.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<SpriteRenderer>() is { ChainedTo: { } chain } dot && chain == this) _dots.Add(dot);
    }

    void IWorldRenderer.Draw(DrawList list, in WorldToBoard view)
    {
        if (_dirty) { Collect(); Changed(); }
        if (_dots.Count == 0 || _dots[0].Sprite is not { } sprite) return;
        // the line is drawn in its own space, board pixels at the scale it was begun at, so what is drawn stays drawn
        if (_inkScale != view.PixelsPerUnit) { _inkScale = view.PixelsPerUnit; Changed(); }
        float k = _inkScale;
        if (_inked > _dots.Count) Changed();
        var scale = _dots[0].Transform.LocalScale;
        float diameter = sprite.Size.X * MathF.Abs(scale.X) * k;
        float outline = diameter + 2 * OutlineWidth * k;
        var tint = _dots[0].DrawColor;
        // the sprite's colour is baked into its texture and tinted; the strip must show the same colour
        var fill = sprite.Fill * tint;
        var edge = new Color(fill.R * (1 - OutlineDarkening), fill.G * (1 - OutlineDarkening), fill.B * (1 - OutlineDarkening), fill.A * OutlineAlpha);
        if (_outlineCap is null || _outlineCap.Size.X != sprite.Size.X) _outlineCap = Sprite.Circle(sprite.Name + "-outline", sprite.Size.X, Color.White);
        var look = (sprite, diameter, outline, fill, edge, tint, Lead);
        if (_look is not { } was || !was.Equals(look)) { _look = look; Changed(); }
        _outline.Look(outline, edge);
        _fill.Look(diameter, fill);
        Extend(k);
        var toBoard = view.LocalToBoard(Transform, k);
        int group = list.BeginGroup(_outlineLayer, toBoard);
        Emit(list, _outline, _outlineCap, edge);
        list.EndGroup(group);
        group = list.BeginGroup(_fillLayer, toBoard);
        Emit(list, _fill, sprite, tint);
        list.EndGroup(group);
    }

    // what was inked no longer stands: it is inked again from the first point
    private void Changed()
    {
        _outlineLayer.Invalidate();
        _fillLayer.Invalidate();
        _ink.Clear();
        _turns.Clear();
        _inked = 0;
        _outline.Clear();
        _fill.Clear();
    }

    // only the dots added since the last frame are inked: a turn is known once the point after it is
    private void Extend(float k)
    {
        if (_ink.Count == 0 && Lead is { } lead) AddPoint(new Vector2(lead.X * k, -lead.Y * k));
        for (; _inked < _dots.Count; _inked++)
        {
            var p = _dots[_inked].Transform.LocalPosition;
            AddPoint(new Vector2(p.X * k, -p.Y * k));
        }
    }

    private void AddPoint(Vector2 point)
    {
        _ink.Add(point);
        int i = _ink.Count - 2;
        // strips break at sharp turns (a mitre there would spike), with a round cap at every break
        if (i > 0 && SharpTurn(i))
        {
            _turns.Add(i);
            _outline.Break(_ink[i]);
            _fill.Break(_ink[i]);
        }
        _outline.Add(point);
        _fill.Add(point);
    }

    // one colour of the line: its strips, then round caps at its ends and breaks
    private void Emit(DrawList list, InkPass pass, Sprite cap, Color capTint)
    {
        int count = _ink.Count;
        if (count >= 2)
            foreach (var (start, length) in pass.Strips) list.AddLineStrip(pass.Vertices, start, length);
        var size = new Vector2(pass.Width);
        list.AddSprite(cap, _ink[0], size, 0, capTint);
        foreach (int turn in _turns) list.AddSprite(cap, _ink[turn], size, 0, capTint);
        if (count > 1) list.AddSprite(cap, _ink[count - 1], size, 0, capTint);
    }

    private bool SharpTurn(int i)
    {
        var a = _ink[i] - _ink[i - 1];
        var b = _ink[i + 1] - _ink[i];
        float la = a.Length(), lb = b.Length();
        return la > 0 && lb > 0 && Vector2.Dot(a, b) < RoundJoinCosine * la * lb;
    }

    /// <summary>The strips of one colour of the line, kept from frame to frame and grown at their end.</summary>
    private sealed class InkPass
    {
        public LineVertex[] Vertices = new LineVertex[64];
        public readonly List<(int Start, int Count)> Strips = new();
        public float Width;
        private Color _color;
        private int _count;

        public void Look(float width, Color color) { Width = width; _color = color; }

        public void Clear() { _count = 0; Strips.Clear(); }

        public void Add(Vector2 point)
        {
            if (Strips.Count == 0) Strips.Add((_count, 0));
            Push(point);
        }

        public void Break(Vector2 at)
        {
            Strips.Add((_count, 0));
            Push(at);
        }

        private void Push(Vector2 point)
        {
            if (_count == Vertices.Length) Array.Resize(ref Vertices, Vertices.Length * 2);
            Vertices[_count++] = new LineVertex(point, Width, _color);
            var (start, length) = Strips[^1];
            Strips[^1] = (start, length + 1);
        }
    }
}
