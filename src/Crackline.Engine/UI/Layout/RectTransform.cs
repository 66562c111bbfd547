using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.UI;

/// <summary>
/// The transform of a UI panel: a rectangle placed in its parent's rectangle by anchors (fractions
/// of the parent, 0..1), an anchored position and a size delta, in canvas units (y up). Its own
/// <see cref="Transform.LocalRotation"/> and <see cref="Transform.LocalScale"/> turn and scale it
/// about its pivot. Create objects with it through <see cref="GameObject.CreateWith{T}"/> or <see cref="UiFactory"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2? _lastSize;

    /// <summary>Raised when the rectangle's size changed: by its own settings, a parent's, or the screen's.</summary>
    public event Action? SizeChanged;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = Fraction(value, nameof(AnchorMin)); Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = Fraction(value, nameof(AnchorMax)); Changed(); } }
    /// <summary>The point the rectangle turns and scales about, as fractions of its own size.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = Finite(value, nameof(Pivot)); Changed(); } }
    /// <summary>Pivot position relative to the anchors' reference point, canvas units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = Finite(value, nameof(AnchoredPosition)); Changed(); } }
    /// <summary>Size minus the anchors' span, canvas units (the size itself when both anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = Finite(value, nameof(SizeDelta)); Changed(); } }

    /// <summary>The rectangle in its own space (its pivot at the origin), canvas units.</summary>
    public Rect Rect => UiLayout.LocalRect(this);

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Sets the size on both axes, keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (ParentSize() * (_anchorMax - _anchorMin));

    /// <summary>Both anchors at once (a point when equal, a stretch otherwise).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = Fraction(min, nameof(min));
        _anchorMax = Fraction(max, nameof(max));
        Changed();
    }

    /// <summary>The rectangle's corners in board screen pixels (origin bottom-left): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for 4 corners", nameof(corners));
        var frame = UiLayout.FrameOf(this);
        var r = frame.Rect;
        corners[0] = frame.ToScreen(new Vector2(r.X, r.Y));
        corners[1] = frame.ToScreen(new Vector2(r.X, r.YMax));
        corners[2] = frame.ToScreen(new Vector2(r.XMax, r.YMax));
        corners[3] = frame.ToScreen(new Vector2(r.XMax, r.Y));
    }

    /// <summary>The rectangle's centre in board screen pixels (origin bottom-left), where a press lands on it.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var frame = UiLayout.FrameOf(this);
            return frame.ToScreen(frame.Rect.Center);
        }
    }

    /// <summary>Compares the size with the one seen last and raises <see cref="SizeChanged"/> when it differs.</summary>
    internal void CheckSize(Vector2 size)
    {
        var last = _lastSize;
        _lastSize = size;
        if (last is { } l && Vector2.DistanceSquared(l, size) > 1e-8f) SizeChanged?.Invoke();
    }

    private Vector2 ParentSize() => Parent is RectTransform p && GetComponent<Canvas>() is null ? p.Size : UiLayout.CanvasRootSize(this);

    private void Changed()
    {
        Touch();
        UiLayout.CheckSizes(this);
    }

    private static Vector2 Fraction(Vector2 v, string name)
    {
        if (!(v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1)) throw new ArgumentException($"{name} must lie in 0..1, got {v}", name);
        return v;
    }

    private static Vector2 Finite(Vector2 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) throw new ArgumentException($"{name} must be finite, got {v}", name);
        return v;
    }
}
