using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Engine.Rendering;

/// <summary>A component drawn in the world section of the draw list.</summary>
internal interface IWorldRenderer
{
    int SortingOrder { get; }
    long Serial { get; }
    void Draw(DrawList list, in WorldToBoard view);
}

/// <summary>
/// The enabled world renderers of the app run, kept in drawing order (sorting order, then creation
/// order) as they are added and removed, so a frame neither copies nor sorts them.
/// </summary>
internal static class WorldRenderers
{
    private sealed class State
    {
        public readonly List<(int Order, long Serial, IWorldRenderer Renderer)> Sorted = new();
        public readonly Dictionary<IWorldRenderer, int> OrderOf = new(ReferenceEqualityComparer.Instance);
    }

    private static readonly PerRun<State> Current = new(() => new State());

    public static int Count => Current.Value.Sorted.Count;
    public static IWorldRenderer At(int index) => Current.Value.Sorted[index].Renderer;

    public static void Add(IWorldRenderer renderer)
    {
        var state = Current.Value;
        if (state.OrderOf.ContainsKey(renderer)) return;
        int order = renderer.SortingOrder;
        int at = Find(state.Sorted, order, renderer.Serial);
        state.Sorted.Insert(at < 0 ? ~at : at, (order, renderer.Serial, renderer));
        state.OrderOf[renderer] = order;
    }

    public static void Remove(IWorldRenderer renderer)
    {
        var state = Current.Value;
        if (!state.OrderOf.Remove(renderer, out int order)) return;
        int at = Find(state.Sorted, order, renderer.Serial);
        if (at >= 0) state.Sorted.RemoveAt(at);
    }

    /// <summary>Moves an enabled renderer whose sorting order changed to its new place.</summary>
    public static void Reorder(IWorldRenderer renderer)
    {
        if (!Current.Value.OrderOf.TryGetValue(renderer, out int order) || order == renderer.SortingOrder) return;
        Remove(renderer);
        Add(renderer);
    }

    private static int Find(List<(int Order, long Serial, IWorldRenderer Renderer)> sorted, int order, long serial)
    {
        int lo = 0, hi = sorted.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            var e = sorted[mid];
            int c = e.Order != order ? e.Order.CompareTo(order) : e.Serial.CompareTo(serial);
            if (c == 0) return mid;
            if (c < 0) lo = mid + 1; else hi = mid - 1;
        }
        return ~lo;
    }
}

/// <summary>The main camera's mapping from world units to board pixels (top-left origin, y down).</summary>
public readonly struct WorldToBoard
{
    private readonly Vector2 _center;
    private readonly Vector2 _halfBoard;

    public WorldToBoard(Camera? camera)
    {
        _center = camera is null ? Vector2.Zero : new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        float orthographicSize = camera?.OrthographicSize ?? 5f;
        PixelsPerUnit = Screen.Height / (2f * orthographicSize);
        _halfBoard = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
    }

    /// <summary>Board pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>From a transform's local space, in units of 1/<paramref name="scale"/> with y down, to board pixels.</summary>
    public Matrix3x2 LocalToBoard(Transform transform, float scale)
    {
        var o = ToBoard(transform.TransformPoint(Vector3.Zero));
        var x = (ToBoard(transform.TransformPoint(Vector3.UnitX)) - o) / scale;
        var y = (ToBoard(transform.TransformPoint(Vector3.UnitY)) - o) / -scale;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, o.X, o.Y);
    }

    public Vector2 ToBoard(Vector3 world) =>
        new(_halfBoard.X + (world.X - _center.X) * PixelsPerUnit, _halfBoard.Y - (world.Y - _center.Y) * PixelsPerUnit);
}
