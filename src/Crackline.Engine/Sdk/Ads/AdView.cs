using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Engine.Sdk.Ads;

/// <summary>
/// A banner or MREC on the board: its size in density-independent pixels, its place (a column
/// and row, or a point from the top left), whether it is shown, and for a collapsible banner
/// whether it is expanded. Presses on a shown view belong to it.
/// </summary>
public sealed class AdView
{
    internal AdView(string networkName, AdFormat format, string adUnitId, AdSize size, bool collapsible)
    {
        NetworkName = networkName;
        Format = format;
        AdUnitId = adUnitId;
        Size = size;
        Collapsible = collapsible;
    }

    public string NetworkName { get; }
    public AdFormat Format { get; }
    public string AdUnitId { get; }
    /// <summary>Size in density-independent pixels; a width of <see cref="AdSize.FullWidth"/> spans the board.</summary>
    public AdSize Size { get; }
    public bool Collapsible { get; private set; }
    public bool Loaded { get; internal set; }
    public bool Visible { get; internal set; }
    public bool Expanded { get; private set; }
    public bool Destroyed { get; internal set; }
    public ViewColumn Column { get; private set; } = ViewColumn.Center;
    public ViewRow Row { get; private set; } = ViewRow.Bottom;
    /// <summary>Top-left corner in density-independent pixels from the board's top left, when placed at a point.</summary>
    public Vector2? Point { get; private set; }

    internal event Action<bool>? ExpandedChanged;
    internal event Action? Clicked;

    /// <summary>Board pixels per density-independent pixel (a 540-pixel board is 360 wide).</summary>
    public static float PixelsPerDp => Screen.Width / 360f;

    public void PlaceAt(ViewColumn column, ViewRow row)
    {
        Column = column;
        Row = row;
        Point = null;
    }

    public void PlaceAtPoint(Vector2 dpFromTopLeft) => Point = dpFromTopLeft;

    /// <summary>Where the view is drawn, in board screen pixels (origin bottom-left).</summary>
    public Rect ScreenRect
    {
        get
        {
            float ppd = PixelsPerDp;
            float w = (Size.Width == AdSize.FullWidth ? 360f : Size.Width) * ppd;
            float h = Size.Height * ppd * (Expanded ? 5f : 1f);
            float x, y;
            if (Point is { } p)
            {
                x = p.X * ppd;
                y = Screen.Height - p.Y * ppd - h;
            }
            else
            {
                x = Column switch { ViewColumn.Left => 0, ViewColumn.Right => Screen.Width - w, _ => (Screen.Width - w) / 2 };
                y = Row switch { ViewRow.Top => Screen.Height - h, ViewRow.Center => (Screen.Height - h) / 2, _ => 0 };
            }
            return new Rect(x, y, w, h);
        }
    }

    /// <summary>A press and release on the view: a collapsible banner expands or collapses, others count a click.</summary>
    public void Tap()
    {
        if (!Visible || Destroyed) return;
        if (Collapsible)
        {
            Expanded = !Expanded;
            ExpandedChanged?.Invoke(Expanded);
        }
        else Clicked?.Invoke();
    }

    internal void Collapse() => Expanded = false;

    internal void MakeCollapsible() => Collapsible = true;
}

/// <summary>Every ad view of the app run, for drawing and for taking the presses that land on them.</summary>
public sealed class AdViewBoard : Input.IPointerInterceptor
{
    private static readonly PerRun<AdViewBoard?> Running = new(() => null);
    private readonly List<AdView> _views = new();
    private AdView? _pressed;

    internal static void Install()
    {
        var board = new AdViewBoard();
        Running.Value = board;
        Input.InputState.AddInterceptor(board);
    }

    /// <summary>Live views in creation order (later ones drawn on top).</summary>
    public static IReadOnlyList<AdView> Views => Running.Value?._views ?? (IReadOnlyList<AdView>)Array.Empty<AdView>();

    internal static void Add(AdView view) => Running.Value?._views.Add(view);

    internal static void Remove(AdView view) => Running.Value?._views.Remove(view);

    private AdView? ViewAt(Vector2 screen)
    {
        for (int i = _views.Count - 1; i >= 0; i--)
            if (_views[i].Visible && _views[i].ScreenRect.Contains(screen)) return _views[i];
        return null;
    }

    public bool CapturesPress(Vector2 screenPosition)
    {
        _pressed = ViewAt(screenPosition);
        return _pressed is not null;
    }

    public void OnCapturedPointer(Vector2 screenPosition, Input.TouchPhase phase)
    {
        if (phase != Input.TouchPhase.Ended) return;
        if (_pressed is { } view && ViewAt(screenPosition) == view) view.Tap();
        _pressed = null;
    }
}
