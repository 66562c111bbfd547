using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Tween;

/// <summary>
/// The offsets of one shake, drawn from the seeded random when the shake starts: from rest out to
/// one point per oscillation, each roughly opposite the one before, and back to rest.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector3[] _points;

    public ShakePath(Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        _points = new Vector3[vibrato + 2];
        float angle = GameRandom.Range(0f, 360f);
        for (int k = 1; k <= vibrato; k++)
        {
            if (k > 1) angle += 180f + GameRandom.Range(-randomness, randomness);
            float fade = fadeOut ? 1f - (k - 1) / (float)vibrato : 1f;
            float radians = float.DegreesToRadians(angle);
            var point = new Vector3(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, (k % 2 == 1 ? 1 : -1) * strength.Z) * fade;
            _points[k] = snapping ? new Vector3(MathF.Round(point.X), MathF.Round(point.Y), MathF.Round(point.Z)) : point;
        }
    }

    /// <summary>The offset at this fraction of the shake (0 and 1 are rest).</summary>
    public Vector3 At(float progress)
    {
        float position = Math.Clamp(progress, 0f, 1f) * (_points.Length - 1);
        int segment = Math.Min((int)position, _points.Length - 2);
        return Vector3.Lerp(_points[segment], _points[segment + 1], position - segment);
    }
}
