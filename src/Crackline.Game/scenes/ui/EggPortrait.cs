using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Content;

namespace Crackline.Game.Scenes.UI;

/// <summary>
/// A still egg for menus and loading screens, drawn from the same art as the eggs in play, so a
/// bad egg is pointed, spotted and frowning and a good one round, plain and smiling here too.
/// </summary>
internal static class EggPortrait
{
    public static readonly Color BadShell = Color.FromHex("#8E5BD6");
    public static readonly Color BadPattern = Color.FromHex("#5B2E9C");
    public static readonly Color GoodShell = new(1f, 0.96f, 0.86f);

    private static readonly Vector2[] SpotsAt = [new(-0.12f, -0.2f), new(0.1f, -0.22f), new(0f, 0.22f), new(-0.15f, 0.12f)];

    /// <summary>An egg <paramref name="height"/> canvas units tall, centred on <paramref name="position"/>.</summary>
    public static RectTransform Build(string name, Transform parent, Vector2 anchor, Vector2 position, float height, bool bad)
    {
        float scale = height / EggLooks.Size.Y;
        var egg = UiKit.Place(name, parent, anchor, position, EggLooks.Size * scale);
        Part(egg, EggLooks.Shell(bad ? "bad-egg" : "good-egg", bad ? BadShell : GoodShell, bad), Vector2.Zero, 0, scale);
        if (bad)
            foreach (var at in SpotsAt) Part(egg, EggLooks.Spot(BadPattern), at, 0, scale);
        float eye = bad ? 0.06f : 0.075f;
        Part(egg, EggLooks.Eye(eye), new(-0.09f, 0.05f), 0, scale);
        Part(egg, EggLooks.Eye(eye), new(0.09f, 0.05f), 0, scale);
        Part(egg, EggLooks.Mouth(smile: !bad), new(0, -0.1f), 0, scale);
        if (bad)
        {
            Part(egg, EggLooks.Brow(), new(-0.09f, 0.12f), -20f, scale);
            Part(egg, EggLooks.Brow(), new(0.09f, 0.12f), 20f, scale);
        }
        else
        {
            Part(egg, EggLooks.Cheek(), new(-0.14f, -0.04f), 0, scale);
            Part(egg, EggLooks.Cheek(), new(0.14f, -0.04f), 0, scale);
        }
        return egg;
    }

    // Egg units (the art's world units) become canvas units; a picture takes no pointer.
    private static void Part(RectTransform egg, Sprite sprite, Vector2 at, float rotation, float scale)
    {
        var part = UiKit.Place(sprite.Name, egg, new Vector2(0.5f), at * scale, sprite.Size * scale);
        part.LocalRotation = rotation;
        UiKit.Fill(part, Color.White, sprite).RaycastTarget = false;
    }
}
