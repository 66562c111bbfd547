using System.Numerics;

namespace Crackline.Game.Editor;

/// <summary>A tap made during a play-test: where, and when relative to the stroke.</summary>
/// <param name="At">Seconds after the stroke's release; negative: that long before the stroke began.</param>
public readonly record struct RecordedTap(Vector2 Point, float At, bool AfterStroke);

/// <summary>What a designer did in one play-test: the stroke drawn and the taps around it, in world units.</summary>
public sealed record PlayRecording(IReadOnlyList<Vector2> Stroke, IReadOnlyList<RecordedTap> Taps)
{
    public bool HasStroke => Stroke.Count >= 2;
}
