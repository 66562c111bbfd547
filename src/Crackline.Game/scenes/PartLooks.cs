using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Scenes;

/// <summary>The colours and shapes of the puzzle parts, so each reads at a glance.</summary>
internal static class PartLooks
{
    public static readonly Color Wood = Color.FromHex("#C68642");
    public static readonly Color WoodDark = Color.FromHex("#7A4A1E");
    public static readonly Color Breaker = Color.FromHex("#C0392B");
    public static readonly Color Steel = Color.FromHex("#8E9AAF");
    public static readonly Color SteelDark = Color.FromHex("#4A5568");
    public static readonly Color RopeBrown = Color.FromHex("#B08850");
    public static readonly Color Spring = Color.FromHex("#E84A5F");
    public static readonly Color Belt = Color.FromHex("#3A3F4B");
    public static readonly Color ChevronYellow = Color.FromHex("#F6C744");
    public static readonly Color Zone = Color.FromHex("#E15554");
    public static readonly Color Glass = Color.FromHex("#9ED8F5").WithAlpha(0.75f);
    public static readonly Color GlassEdge = Color.FromHex("#3E8EC4");

    public static Sprite Box(string name, Vector2 size, Color fill, Color outline, float outlineWidth = 0.03f, float corner = 0.04f) =>
        new(name, SpriteShape.RoundedBox, size, fill, outline, outlineWidth, corner);

    /// <summary>An arrowhead pointing along +x (or −x), in a square of the given size.</summary>
    public static Sprite Chevron(string name, float size, bool right)
    {
        float s = right ? 1 : -1, h = size / 2;
        var points = new[] { new Vector2(-h * s, h), new Vector2(h * s, 0), new Vector2(-h * s, -h) };
        return new Sprite(name, SpriteShape.Polygon, new Vector2(size), ChevronYellow, Points: points);
    }

    /// <summary>Diagonal stripes clipped to a rectangle centred on the origin: the hatching of a no-draw zone.</summary>
    public static IEnumerable<Vector2[]> Hatch(Vector2 size, float spacing, float stripe)
    {
        float hx = size.X / 2, hy = size.Y / 2;
        for (float c = -hx - hy; c < hx + hy; c += spacing)
        {
            // the band between the lines x − y = c and x − y = c + stripe
            var band = new List<Vector2> { new(-hx, -hx - c), new(hx, hx - c), new(hx, hx - c - stripe), new(-hx, -hx - c - stripe) };
            var clipped = ClipToBox(band, hx, hy);
            if (clipped.Count >= 3) yield return clipped.ToArray();
        }
    }

    // Sutherland–Hodgman against the four sides of the box.
    private static List<Vector2> ClipToBox(List<Vector2> poly, float hx, float hy)
    {
        poly = Clip(poly, p => p.X <= hx, (a, b) => Cut(a, b, (hx - a.X) / (b.X - a.X)));
        poly = Clip(poly, p => p.X >= -hx, (a, b) => Cut(a, b, (-hx - a.X) / (b.X - a.X)));
        poly = Clip(poly, p => p.Y <= hy, (a, b) => Cut(a, b, (hy - a.Y) / (b.Y - a.Y)));
        return Clip(poly, p => p.Y >= -hy, (a, b) => Cut(a, b, (-hy - a.Y) / (b.Y - a.Y)));
    }

    private static Vector2 Cut(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private static List<Vector2> Clip(List<Vector2> poly, Func<Vector2, bool> inside, Func<Vector2, Vector2, Vector2> cut)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            bool ina = inside(a), inb = inside(b);
            if (ina) result.Add(a);
            if (ina != inb) result.Add(cut(a, b));
        }
        return result;
    }
}
