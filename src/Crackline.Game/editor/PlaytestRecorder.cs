using System.Numerics;

namespace Crackline.Game.Editor;

/// <summary>
/// Records what the designer does during a play-test, frame by frame: the first long gesture is the
/// stroke, shorter ones are taps, each timed against the stroke as the level file keeps them.
/// </summary>
public sealed class PlaytestRecorder
{
    /// <summary>A gesture shorter than this (world units) is a tap.</summary>
    public const float TapLength = 0.12f;

    /// <summary>How far the kept stroke may stray from the drawn one; finer detail is noise of the hand.</summary>
    public const float Tolerance = 0.01f;

    private readonly List<Vector2> _gesture = new();
    private readonly List<(Vector2 at, float time)> _taps = new();
    private List<Vector2>? _stroke;
    private float _gestureStart, _strokeStart, _strokeEnd;
    private float _length;
    private bool _down;

    /// <summary>One frame of the pointer: down or not, where in the world, at what time; a press that began on the UI is not the level's.</summary>
    public void Frame(bool down, Vector2 world, float time, bool pressOverUi)
    {
        if (down && !_down)
        {
            _down = true;
            if (pressOverUi) { _down = false; return; }
            _gesture.Clear();
            _gesture.Add(world);
            _length = 0;
            _gestureStart = time;
            return;
        }
        if (!_down) return;
        if (down)
        {
            if (Vector2.Distance(_gesture[^1], world) > 0.001f)
            {
                _length += Vector2.Distance(_gesture[^1], world);
                _gesture.Add(world);
            }
            return;
        }
        _down = false;
        if (_length < TapLength) _taps.Add((_gesture[0], time));
        else if (_stroke is null)
        {
            _stroke = new List<Vector2>(_gesture);
            (_strokeStart, _strokeEnd) = (_gestureStart, time);
        }
    }

    public PlayRecording Recording()
    {
        var stroke = _stroke is null ? new List<Vector2>() : Simplify(_stroke, Tolerance).Select(p => new Vector2(Rounding.Snap(p.X, 0.01f), Rounding.Snap(p.Y, 0.01f))).ToList();
        var taps = _taps.Select(t => _stroke is not null && t.time >= _strokeEnd
            ? new RecordedTap(Round(t.at), Rounding.Round(t.time - _strokeEnd), true)
            : new RecordedTap(Round(t.at), _stroke is null ? 0 : Rounding.Round(-(_strokeStart - t.time)), false)).ToList();
        return new PlayRecording(stroke, taps);
    }

    private static Vector2 Round(Vector2 p) => new(Rounding.Snap(p.X, 0.01f), Rounding.Snap(p.Y, 0.01f));

    /// <summary>Ramer–Douglas–Peucker: the fewest points within the tolerance of the drawn path.</summary>
    public static List<Vector2> Simplify(IReadOnlyList<Vector2> points, float tolerance)
    {
        if (points.Count < 3) return points.ToList();
        var keep = new bool[points.Count];
        keep[0] = keep[^1] = true;
        var spans = new Stack<(int from, int to)>();
        spans.Push((0, points.Count - 1));
        while (spans.Count > 0)
        {
            var (from, to) = spans.Pop();
            float worst = 0;
            int at = -1;
            for (int i = from + 1; i < to; i++)
            {
                float d = DistanceToSegment(points[i], points[from], points[to]);
                if (d > worst) (worst, at) = (d, i);
            }
            if (at < 0 || worst <= tolerance) continue;
            keep[at] = true;
            spans.Push((from, at));
            spans.Push((at, to));
        }
        return points.Where((_, i) => keep[i]).ToList();
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(p, a + ab * t);
    }
}
