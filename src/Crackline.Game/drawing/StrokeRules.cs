using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Game.Level;
using Crackline.Game.Level.Parts;

namespace Crackline.Game.Drawing;

/// <summary>
/// The level's own limits on the stroke: its ink budget and its no-draw zones. Sits on the level
/// root; a level without it draws as it always did.
/// </summary>
public sealed class StrokeRules : Behaviour
{
    /// <summary>World units of ink; 0 or less is unlimited.</summary>
    public float inkBudget;

    /// <summary>Why the last refused point was refused; null once a point passes again.</summary>
    public StrokeStopReason? lastRefusal;

    /// <summary>Raised at every refused point, with the reason.</summary>
    public event Action<StrokeStopReason>? Refused;

    private NoDrawZone[]? _zones;
    private float _ink;
    private int _counted;

    public bool HasBudget => inkBudget > 0;

    /// <summary>Ink the current stroke has used, world units.</summary>
    public float Ink => _ink;

    /// <summary>Whether the stroke may grow from its newest point to this one; the drawing manager asks before each point.</summary>
    /// <summary>Why the level's rules refused the stroke at the last ask, or null when they did not.</summary>
    public static StrokeStopReason? Refusal(LevelPreFabHandler? level) => level?.GetComponent<StrokeRules>()?.lastRefusal;

    public static bool Allows(LevelPreFabHandler? level, IReadOnlyList<Vector2> stroke, Vector2 next) =>
        level?.GetComponent<StrokeRules>() is not { } rules || rules.Allow(stroke, next);

    /// <summary>Whether a stroke may begin at this point (world units; z is ignored).</summary>
    public static bool MayStart(LevelPreFabHandler? level, Vector3 point) =>
        level?.GetComponent<StrokeRules>() is not { } rules || rules.AllowStart(new Vector2(point.X, point.Y));

    public bool AllowStart(Vector2 point)
    {
        if (!TouchesZone(point, point)) return true;
        Refuse(StrokeStopReason.NoDrawZone);
        return false;
    }

    public bool Allow(IReadOnlyList<Vector2> stroke, Vector2 next)
    {
        Count(stroke);
        var last = stroke.Count > 0 ? stroke[^1] : next;
        StrokeStopReason? refusal = null;
        if (HasBudget && _ink + Vector2.Distance(last, next) > inkBudget) refusal = StrokeStopReason.OutOfInk;
        else if (TouchesZone(last, next)) refusal = StrokeStopReason.NoDrawZone;
        if (refusal is { } reason) Refuse(reason);
        else lastRefusal = null;
        return refusal is null;
    }

    private void Refuse(StrokeStopReason reason)
    {
        lastRefusal = reason;
        Refused?.Invoke(reason);
    }

    /// <summary>Brings the running ink total up to the stroke's points; a new stroke starts again from nothing.</summary>
    public float Count(IReadOnlyList<Vector2> stroke)
    {
        if (stroke.Count < _counted || stroke.Count <= 1) (_ink, _counted) = (0, Math.Min(stroke.Count, 1));
        _ink += StrokeInk.Length(stroke, from: _counted);
        _counted = stroke.Count;
        return _ink;
    }

    private bool TouchesZone(Vector2 from, Vector2 to)
    {
        _zones ??= GameObject.GetComponentsInChildren<NoDrawZone>();
        foreach (var zone in _zones)
            if (zone.Shape.Touches(from, to)) return true;
        return false;
    }
}
