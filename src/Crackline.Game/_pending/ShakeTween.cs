namespace Crackline.Engine.Tween;

/// <summary>Stand-in for the position-shake tween until its branch is merged: no motion.</summary>
public static class ShakeTween
{
    public static void ShakePosition(Crackline.Engine.Core.Transform target, float duration, System.Numerics.Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) { }
}
