using System.Numerics;

namespace Crackline.Game.Level;

/// <summary>Where the face and spots sit on an egg's shell, in egg units: one layout for eggs in play and egg pictures.</summary>
public static class EggFaceLayout
{
    public static float EyeSize(bool bad) => bad ? 0.06f : 0.075f;

    public static readonly Vector2 LeftEye = new(-0.09f, 0.05f);
    public static readonly Vector2 RightEye = new(0.09f, 0.05f);
    public static readonly Vector2 Mouth = new(0f, -0.1f);
    public static readonly Vector2 LeftBrow = new(-0.09f, 0.12f);
    public static readonly Vector2 RightBrow = new(0.09f, 0.12f);

    /// <summary>Degrees the brows turn inward (left brow by minus this, right by plus).</summary>
    public const float BrowTilt = 20f;

    public static readonly Vector2 LeftCheek = new(-0.14f, -0.04f);
    public static readonly Vector2 RightCheek = new(0.14f, -0.04f);

    public static readonly IReadOnlyList<Vector2> Spots = [new(-0.12f, -0.2f), new(0.1f, -0.22f), new(0f, 0.22f), new(-0.15f, 0.12f)];
}
