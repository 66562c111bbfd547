using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Game.Level;

namespace Crackline.Game.Drawing;

/// <summary>
/// On a retry, the last attempt's stroke shows faintly where it was drawn, as a guide, until the
/// new stroke starts. The stroke is remembered for the app run with the level it was drawn on.
/// </summary>
public sealed class StrokeGhost : Behaviour
{
    private sealed record Attempt(int Level, Vector2[] Points);

    private static readonly PerRun<Attempt?> Last = new((Attempt?)null);

    public DrawingManager? drawing;
    public LineRenderer? line;
    public Color color = new(0.17f, 0.18f, 0.26f, 0.18f);
    private readonly List<Vector2> _drawn = new();
    private bool _recorded;

    /// <summary>The remembered stroke, for the level it was drawn on.</summary>
    public static IReadOnlyList<Vector2>? LastStroke(int level) => Last.Value is { } a && a.Level == level ? a.Points : null;

    public bool Showing => line is not null && line.Enabled && line.PositionCount > 1;

    protected override void Start()
    {
        if (line is null) return;
        line.StartColor = line.EndColor = color;
        var points = LastStroke(PrefsManager.level);
        line.PositionCount = points?.Count ?? 0;
        for (int i = 0; i < line.PositionCount; i++) line.SetPosition(i, new Vector3(points![i], 0));
    }

    protected override void Update()
    {
        if (drawing is null) return;
        bool drawingNow = drawing.GameObject.ActiveSelf && drawing.isBeginDrawOnTouch;
        // Copied while it grows: the finished body moves away from where it was drawn.
        if (drawingNow && drawing.newVerticies.Count != _drawn.Count)
        {
            // only the new end is copied, so a long stroke costs no more a frame than a short one
            var points = drawing.newVerticies;
            if (points.Count < _drawn.Count || (_drawn.Count > 0 && points[0] != _drawn[0])) _drawn.Clear();
            for (int i = _drawn.Count; i < points.Count; i++) _drawn.Add(points[i]);
        }
        if (!_recorded && LevelManager.Instance is { calculateGameTime: true } && _drawn.Count >= 2)
        {
            _recorded = true;
            Last.Value = new Attempt(PrefsManager.level, _drawn.ToArray());
        }
        if (line is not null) line.Enabled = drawing.GameObject.ActiveSelf && !drawing.isBeginDrawOnTouch;
    }
}
