using System.Numerics;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes;

namespace Crackline.Game.Play;

/// <summary>Scripted pointer input for one level: taps and a stroke through world points, in order.</summary>
public sealed class LevelScript : IPlayScript
{
    /// <summary>World units per second a solution is drawn at: slow enough that every segment is checked.</summary>
    public const float SolutionSpeed = 1.2f;

    /// <summary>Seconds between two gestures, and after the last one before the script counts as done.</summary>
    public const float Pause = 0.6f;

    private readonly Queue<(IGesture gesture, float pauseAfter)> _gestures;
    private IGesture? _current;
    private float _currentPause;
    private float _wait;

    private LevelScript(IEnumerable<IGesture> gestures) : this(gestures.Select(g => (g, Pause))) { }

    private LevelScript(IEnumerable<(IGesture, float)> gestures) => _gestures = new(gestures);

    public static LevelScript Stroke(IEnumerable<Vector2> worldPoints, float worldUnitsPerSecond = SolutionSpeed) =>
        new(new[] { StrokeGesture.Through(worldPoints, worldUnitsPerSecond) });

    public static LevelScript Tap(Vector2 worldPoint) => new(new IGesture[] { new TapGesture(worldPoint) });

    public static LevelScript Nothing() => new(Array.Empty<IGesture>());

    /// <summary>The level's solution: its taps before the stroke, the stroke, then its taps after the stroke.</summary>
    public static LevelScript Solution(LevelFile level) => Of(LevelPlays.StoredSolution(level));

    /// <summary>
    /// A stroke and its timed taps: taps with a negative time come that long before the stroke begins,
    /// the others that long after its release. The stroke is moved by <paramref name="offset"/>; the taps stay.
    /// </summary>
    public static LevelScript Of(PlaySpec play, float worldUnitsPerSecond = SolutionSpeed, Vector2 offset = default)
    {
        var taps = (play.Taps ?? new()).OrderBy(t => t.At).ToArray();
        var before = taps.Where(t => t.At < 0).ToArray();
        var after = taps.Where(t => t.At >= 0).ToArray();
        var gestures = new List<(IGesture, float)>();
        for (int i = 0; i < before.Length; i++)
            gestures.Add((new TapGesture(new Vector2(before[i].X, before[i].Y)), (i + 1 < before.Length ? before[i + 1].At : 0) - before[i].At));
        var stroke = StrokeGesture.Through(play.Stroke!.Select(p => new Vector2(p[0], p[1]) + offset), worldUnitsPerSecond);
        gestures.Add((stroke, after.Length > 0 ? after[0].At : Pause));
        for (int i = 0; i < after.Length; i++)
            gestures.Add((new TapGesture(new Vector2(after[i].X, after[i].Y)), i + 1 < after.Length ? after[i + 1].At - after[i].At : Pause));
        return new LevelScript(gestures);
    }

    public bool Done => _current is null && _gestures.Count == 0 && _wait <= 0;

    public void Drive(GameHost host, float frameSeconds)
    {
        if (Camera.Main is not { } cam) return;
        if (_wait > 0)
        {
            _wait -= frameSeconds;
            return;
        }
        if (_current is null)
        {
            // A person waits for whatever covers the board (a loading screen, a panel) before touching it.
            if (!_gestures.TryPeek(out var next) || EventSystem.Current?.GraphicUnder(ToScreen(cam, next.gesture.Start)) is not null) return;
            (_current, _currentPause) = _gestures.Dequeue();
        }
        if (_current!.Drive(host.Scripted, p => ToScreen(cam, p), frameSeconds)) return;
        _current = null;
        _wait = _currentPause;
    }

    private static Vector2 ToScreen(Camera cam, Vector2 world)
    {
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    private interface IGesture
    {
        /// <summary>Where the finger first touches, world units.</summary>
        Vector2 Start { get; }

        /// <summary>Sets this frame's pointer; false once the gesture has ended.</summary>
        bool Drive(ScriptedInput input, Func<Vector2, Vector2> toScreen, float frameSeconds);
    }

    private sealed class TapGesture(Vector2 at) : IGesture
    {
        private int _frame;

        public Vector2 Start => at;

        public bool Drive(ScriptedInput input, Func<Vector2, Vector2> toScreen, float frameSeconds)
        {
            _frame++;
            if (_frame == 1) input.Press(toScreen(at));
            else if (_frame == 2) input.Release(toScreen(at));
            return _frame < 2;
        }
    }

    private sealed class StrokeGesture : IGesture
    {
        private readonly Vector2[] _points;
        private readonly float _speed;
        private readonly float _length;
        private int _frame;
        private float _along;

        private StrokeGesture(Vector2[] points, float speed)
        {
            _points = points;
            _speed = speed;
            for (int i = 1; i < points.Length; i++) _length += Vector2.Distance(points[i - 1], points[i]);
        }

        public Vector2 Start => _points[0];

        public static StrokeGesture Through(IEnumerable<Vector2> points, float worldUnitsPerSecond)
        {
            if (!(worldUnitsPerSecond > 0)) throw new ArgumentException("speed must be positive", nameof(worldUnitsPerSecond));
            var array = points.ToArray();
            if (array.Length == 0) throw new ArgumentException("a stroke needs a point", nameof(points));
            return new StrokeGesture(array, worldUnitsPerSecond);
        }

        public bool Drive(ScriptedInput input, Func<Vector2, Vector2> toScreen, float frameSeconds)
        {
            _frame++;
            if (_frame == 1)
            {
                input.Press(toScreen(_points[0]));
                return true;
            }
            // A few still frames at the start let the pointer body settle on the touch-down point.
            if (_frame < 4) return true;
            _along += _speed * frameSeconds;
            input.Move(toScreen(PointAt(_along)));
            // Hold the last point a moment so the pointer body catches up before the release.
            if (_along <= _length + _speed * 0.25f) return true;
            input.Release();
            return false;
        }

        private Vector2 PointAt(float along)
        {
            for (int i = 1; i < _points.Length; i++)
            {
                float seg = Vector2.Distance(_points[i - 1], _points[i]);
                if (along <= seg) return seg > 0 ? Vector2.Lerp(_points[i - 1], _points[i], along / seg) : _points[i];
                along -= seg;
            }
            return _points[^1];
        }
    }
}
