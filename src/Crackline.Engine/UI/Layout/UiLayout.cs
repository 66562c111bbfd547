using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.UI;

/// <summary>Where a rectangle lies on the board: its own-space rectangle and the mapping to board screen pixels.</summary>
public readonly struct UiFrame
{
    public UiFrame(Rect rect, Matrix3x2 toScreen, float rotation, Vector2 scale)
    {
        Rect = rect;
        ToScreenMatrix = toScreen;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>The rectangle in its own space, canvas units (pivot at the origin, y up).</summary>
    public Rect Rect { get; }
    /// <summary>Own space to board screen pixels (origin bottom-left).</summary>
    public Matrix3x2 ToScreenMatrix { get; }
    /// <summary>Degrees counter-clockwise, accumulated down the tree.</summary>
    public float Rotation { get; }
    /// <summary>Board pixels per own-space unit on each axis (canvas scale × transform scales).</summary>
    public Vector2 Scale { get; }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ToScreenMatrix);

    /// <summary>True when a board screen point lies inside the rectangle.</summary>
    public bool Contains(Vector2 screen) =>
        Matrix3x2.Invert(ToScreenMatrix, out var inverse) && Rect.Contains(Vector2.Transform(screen, inverse));

    public UiFrame Child(RectTransform child)
    {
        var p = Rect;
        var aMin = p.Min + p.Size * child.AnchorMin;
        var aMax = p.Min + p.Size * child.AnchorMax;
        var size = aMax - aMin + child.SizeDelta;
        var pivotAt = aMin + (aMax - aMin) * child.Pivot + child.AnchoredPosition;
        var rect = new Rect(-child.Pivot.X * size.X, -child.Pivot.Y * size.Y, size.X, size.Y);
        var s = child.LocalScale;
        var local = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(float.DegreesToRadians(child.LocalRotation)) * Matrix3x2.CreateTranslation(pivotAt);
        return new UiFrame(rect, local * ToScreenMatrix, Rotation + child.LocalRotation, Scale * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }

    /// <summary>The whole board as a canvas of this scale factor sees it (centred, pivot in the middle).</summary>
    public static UiFrame Board(float scaleFactor)
    {
        var size = new Vector2(Screen.Width, Screen.Height) / scaleFactor;
        var toScreen = Matrix3x2.CreateScale(scaleFactor) * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
        return new UiFrame(new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y), toScreen, 0f, new Vector2(scaleFactor));
    }
}

/// <summary>Visits the active rectangles of a canvas tree, parents before children, siblings in order.</summary>
internal interface IUiVisitor
{
    void Visit(RectTransform rect, in UiFrame frame);
}

/// <summary>Computes rectangles from anchors and walks canvas trees.</summary>
internal static class UiLayout
{
    public static UiFrame FrameOf(RectTransform rect)
    {
        var canvas = rect.GameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRoot) return UiFrame.Board(canvas.ScaleFactor);
        if (rect.Parent is RectTransform parent) return FrameOf(parent).Child(rect);
        return UiFrame.Board(ScaleOf(rect)).Child(rect);
    }

    public static Rect LocalRect(RectTransform rect) => FrameOf(rect).Rect;

    public static Vector2 CanvasRootSize(RectTransform rect) => UiFrame.Board(ScaleOf(rect)).Rect.Size;

    private static float ScaleOf(RectTransform rect)
    {
        Canvas? root = null;
        for (var t = (Transform?)rect; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
        return root?.ScaleFactor ?? 1f;
    }

    /// <summary>Walks a root canvas's tree; inactive objects and their children are skipped.</summary>
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : IUiVisitor
    {
        if (canvas.Transform is not RectTransform root) return;
        Walk(root, UiFrame.Board(canvas.ScaleFactor), ref visitor);
    }

    private static void Walk<TVisitor>(RectTransform rect, in UiFrame frame, ref TVisitor visitor) where TVisitor : IUiVisitor
    {
        visitor.Visit(rect, frame);
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.GameObject.ActiveSelf && !child.IsDestroyed)
                Walk(child, frame.Child(child), ref visitor);
    }

    /// <summary>Root canvases in drawing order: sorting order, then creation order.</summary>
    public static void SortedRoots(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in Canvas.All) if (c.IsRoot) into.Add(c);
        into.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Serial.CompareTo(b.Serial));
    }

    /// <summary>Raises size-changed callbacks in the subtree of a rectangle that was changed.</summary>
    public static void CheckSizes(RectTransform rect)
    {
        if (rect.IsDestroyed || !rect.GameObject.ActiveInHierarchy || rect.GameObject.GetComponentInParent<Canvas>() is null) return;
        var checker = new SizeChecker();
        Walk(rect, FrameOf(rect), ref checker);
    }

    /// <summary>Checks every enabled canvas tree (after a screen resize, and once a frame).</summary>
    public static void CheckAllSizes()
    {
        var roots = Roots.Value;
        // a size callback may open or close canvases: walk a snapshot
        SortedRoots(roots);
        var checker = new SizeChecker();
        foreach (var c in roots)
            if (!c.IsDestroyed) Walk(c, ref checker);
        roots.Clear();
    }

    private static readonly PerRun<List<Canvas>> Roots = new(() => new List<Canvas>());

    private struct SizeChecker : IUiVisitor
    {
        public void Visit(RectTransform rect, in UiFrame frame) => rect.CheckSize(frame.Rect.Size);
    }
}
