using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>
/// Draws the sprite renderers of its object's children, in child order, as one inked line through
/// their centres: a soft outline under a fill of the dots' colour and size, round at its ends and
/// at sharp turns. The children stay ordinary sprite renderers; they are drawn here, in a handful
/// of commands for the whole chain, instead of one quad each among every world renderer.
/// </summary>
public sealed class DotChain : Component, IWorldRenderer
{
    // a turn sharper than this (cosine between the two directions) gets a round joint
    private const float RoundJoinCosine = 0.2f;

    private readonly List<SpriteRenderer> _dots = new();
    private readonly List<Vector2> _board = new();
    private bool _dirty;
    private int _sortingOrder;
    private Sprite? _outlineCap;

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
        if (_dirty) Collect();
        if (_dots.Count == 0 || _dots[0].Sprite is not { } sprite) return;
        _board.Clear();
        if (Lead is { } lead) _board.Add(view.ToBoard(Transform.TransformPoint(lead)));
        foreach (var dot in _dots) _board.Add(view.ToBoard(dot.Transform.Position));
        var scale = _dots[0].Transform.LossyScale;
        float diameter = sprite.Size.X * MathF.Abs(scale.X) * view.PixelsPerUnit;
        float outline = diameter + 2 * OutlineWidth * view.PixelsPerUnit;
        var tint = _dots[0].DrawColor;
        // the sprite's colour is baked into its texture and tinted; the strip must show the same colour
        var fill = sprite.Fill * tint;
        var edge = new Color(fill.R * (1 - OutlineDarkening), fill.G * (1 - OutlineDarkening), fill.B * (1 - OutlineDarkening), fill.A * OutlineAlpha);
        if (_outlineCap is null || _outlineCap.Size.X != sprite.Size.X) _outlineCap = Sprite.Circle(sprite.Name + "-outline", sprite.Size.X, Color.White);
        Pass(list, _outlineCap, outline, edge, edge);
        Pass(list, sprite, diameter, fill, tint);
    }

    // one colour of the line: strips broken at sharp turns (a mitre there would spike), round caps at every break and end
    private void Pass(DrawList list, Sprite cap, float width, Color color, Color capTint)
    {
        var size = new Vector2(width);
        int count = _board.Count;
        if (count >= 2)
        {
            list.BeginLineStrip();
            for (int i = 0; i < count; i++)
            {
                list.AddLineVertex(_board[i], width, color);
                if (i > 0 && i < count - 1 && SharpTurn(i))
                {
                    list.BeginLineStrip();
                    list.AddLineVertex(_board[i], width, color);
                }
            }
        }
        for (int i = 0; i < count; i++)
            if (i == 0 || i == count - 1 || SharpTurn(i)) list.AddSprite(cap, _board[i], size, 0, capTint);
    }

    private bool SharpTurn(int i)
    {
        var a = _board[i] - _board[i - 1];
        var b = _board[i + 1] - _board[i];
        float la = a.Length(), lb = b.Length();
        return la > 0 && lb > 0 && Vector2.Dot(a, b) < RoundJoinCosine * la * lb;
    }
}
