using System.Numerics;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Play;

/// <summary>Scripted pointer input for one level: a stroke through world points, or nothing.</summary>
public sealed class LevelScript
{
    private readonly Vector2[] _points;
    private readonly float _speed;
    private int _frame;
    private float _along;
    private bool _released;

    private LevelScript(Vector2[] points, float worldUnitsPerSecond)
    {
        _points = points;
        _speed = worldUnitsPerSecond;
    }

    /// <summary>World units per second a solution is drawn at: slow enough that every segment is checked.</summary>
    public const float SolutionSpeed = 1.2f;

    public static LevelScript Stroke(IEnumerable<Vector2> worldPoints, float worldUnitsPerSecond = SolutionSpeed)
    {
        if (!(worldUnitsPerSecond > 0)) throw new ArgumentException("speed must be positive", nameof(worldUnitsPerSecond));
        return new LevelScript(worldPoints.ToArray(), worldUnitsPerSecond);
    }

    public static LevelScript Nothing() => new(Array.Empty<Vector2>(), 1f);

    /// <summary>True once the stroke was released (at once for doing nothing).</summary>
    public bool Done => _points.Length == 0 || _released;

    /// <summary>Sets this frame's pointer; call before each host step.</summary>
    public void Drive(GameHost host, float frameSeconds)
    {
        if (Done || Camera.Main is not { } cam) return;
        _frame++;
        if (_frame == 1)
        {
            host.Scripted.Press(ToScreen(cam, _points[0]));
            return;
        }
        // A few still frames at the start let the pointer body settle on the touch-down point.
        if (_frame < 4) return;
        _along += _speed * frameSeconds;
        var (at, finished) = PointAt(_along);
        host.Scripted.Move(ToScreen(cam, at));
        // Hold the last point a moment so the pointer body catches up before the release.
        if (finished && _along > Length() + _speed * 0.25f)
        {
            host.Scripted.Release();
            _released = true;
        }
    }

    private float Length()
    {
        float total = 0;
        for (int i = 1; i < _points.Length; i++) total += Vector2.Distance(_points[i - 1], _points[i]);
        return total;
    }

    private (Vector2 at, bool finished) PointAt(float along)
    {
        for (int i = 1; i < _points.Length; i++)
        {
            float seg = Vector2.Distance(_points[i - 1], _points[i]);
            if (along <= seg) return (seg > 0 ? Vector2.Lerp(_points[i - 1], _points[i], along / seg) : _points[i], false);
            along -= seg;
        }
        return (_points[^1], true);
    }

    private static Vector2 ToScreen(Camera cam, Vector2 world)
    {
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }
}
