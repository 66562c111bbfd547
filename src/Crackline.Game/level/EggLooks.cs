using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>
/// Procedural egg art. Bad eggs are pointed, spotted and frown under angry brows; good eggs are
/// round, plain and smile with rosy cheeks, so the two differ by more than colour.
/// </summary>
public static class EggLooks
{
    public static readonly Vector2 Size = new(0.5f, 0.64f);

    /// <summary>How much an egg is grown on the board so it reads at a glance beside the platforms.</summary>
    public const float BoardScale = 1.3f;

    /// <summary>The egg curve: narrower at the top, more so for a bad egg.</summary>
    public static Vector2[] Outline(int points, bool bad)
    {
        float taper = bad ? 0.22f : 0.1f;
        var result = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float t = i * MathF.PI * 2f / points - MathF.PI / 2f;
            float y = MathF.Sin(t);
            result[i] = new Vector2(0.5f * Size.X * MathF.Cos(t) * (1f - taper * y), 0.5f * Size.Y * y);
        }
        return result;
    }

    public static Sprite Shell(string name, Color fill, bool bad) =>
        new(name, SpriteShape.Polygon, Size, fill, new Color(0.15f, 0.1f, 0.2f), 0.02f, 0f, Outline(32, bad));

    public static Sprite Spot(Color fill) => Sprite.Circle("egg-spot", 0.09f, fill);

    public static Sprite Eye(float size) => Sprite.Circle("egg-eye", size, new Color(0.1f, 0.08f, 0.12f));

    public static Sprite Brow() => Sprite.Box("egg-brow", new Vector2(0.13f, 0.03f), new Color(0.1f, 0.08f, 0.12f));

    public static Sprite Mouth(bool smile) => new(smile ? "egg-smile" : "egg-grin", SpriteShape.Polygon, new Vector2(0.18f, 0.08f),
        smile ? new Color(0.55f, 0.1f, 0.15f) : new Color(0.1f, 0.08f, 0.12f), default, 0f, 0f,
        smile ? new[] { new Vector2(-0.09f, 0.03f), new Vector2(0.09f, 0.03f), new Vector2(0, -0.05f) }
              : new[] { new Vector2(-0.09f, -0.03f), new Vector2(0.09f, -0.03f), new Vector2(0.06f, 0.02f), new Vector2(-0.06f, 0.02f) });

    private static readonly Color Ink = new(0.1f, 0.08f, 0.12f);

    /// <summary>Wide white eyes with a small pupil ring.</summary>
    public static Sprite ScaredEye() => new("egg-eye-scared", SpriteShape.Circle, new Vector2(0.1f), Color.White, Ink, 0.025f);

    /// <summary>A smug squint.</summary>
    public static Sprite GloatEye() => Sprite.Box("egg-eye-gloat", new Vector2(0.09f, 0.025f), Ink);

    /// <summary>A small open "O" of fright.</summary>
    public static Sprite ScaredMouth() => new("egg-mouth-scared", SpriteShape.Ellipse, new Vector2(0.07f, 0.09f), new Color(0.35f, 0.05f, 0.1f), Ink, 0.015f);

    /// <summary>A wide laughing grin.</summary>
    public static Sprite GloatMouth() => new("egg-mouth-gloat", SpriteShape.Polygon, new Vector2(0.22f, 0.1f), new Color(0.45f, 0.05f, 0.12f), Ink, 0.015f, 0f,
        new[] { new Vector2(-0.11f, 0.03f), new Vector2(0.11f, 0.03f), new Vector2(0.06f, -0.05f), new Vector2(-0.06f, -0.05f) });

    public static Sprite Cheek() => Sprite.Circle("egg-cheek", 0.07f, new Color(1f, 0.55f, 0.6f, 0.8f));

    public static Sprite Crack() => new("egg-crack", SpriteShape.Polygon, new Vector2(0.3f, 0.3f), new Color(0.1f, 0.08f, 0.12f), default, 0f, 0f,
        new[] { new Vector2(-0.15f, 0.05f), new Vector2(-0.05f, -0.02f), new Vector2(0.02f, 0.06f), new Vector2(0.15f, -0.03f), new Vector2(0.02f, 0.03f), new Vector2(-0.05f, -0.05f) });

    public static Sprite Shard(int i, Color fill)
    {
        float a = i * 1.3f;
        var pts = new[] { new Vector2(0, 0.09f), new Vector2(0.07f * MathF.Cos(a), -0.05f), new Vector2(-0.08f, -0.02f * MathF.Sin(a)) };
        return new Sprite("egg-shard-" + i, SpriteShape.Triangle, new Vector2(0.2f, 0.18f), fill, new Color(0.15f, 0.1f, 0.2f), 0.01f, 0f, pts);
    }
}
