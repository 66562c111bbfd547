using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes;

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

    /// <summary>An egg <paramref name="height"/> canvas units tall, centred on <paramref name="position"/>.</summary>
    public static RectTransform Build(string name, Transform parent, Vector2 anchor, Vector2 position, float height, bool bad)
    {
        float scale = height / EggLooks.Size.Y;
        var egg = UiKit.Place(name, parent, anchor, position, EggLooks.Size * scale);
        Part(egg, EggLooks.Shell(bad ? "bad-egg" : "good-egg", bad ? BadShell : GoodShell, bad), Vector2.Zero, 0, scale);
        if (bad)
            foreach (var at in EggFaceLayout.Spots) Part(egg, EggLooks.Spot(BadPattern), at, 0, scale);
        var eye = EggLooks.Eye(EggFaceLayout.EyeSize(bad));
        Part(egg, eye, EggFaceLayout.LeftEye, 0, scale);
        Part(egg, eye, EggFaceLayout.RightEye, 0, scale);
        Part(egg, EggLooks.Mouth(smile: !bad), EggFaceLayout.Mouth, 0, scale);
        if (bad)
        {
            Part(egg, EggLooks.Brow(), EggFaceLayout.LeftBrow, -EggFaceLayout.BrowTilt, scale);
            Part(egg, EggLooks.Brow(), EggFaceLayout.RightBrow, EggFaceLayout.BrowTilt, scale);
        }
        else
        {
            Part(egg, EggLooks.Cheek(), EggFaceLayout.LeftCheek, 0, scale);
            Part(egg, EggLooks.Cheek(), EggFaceLayout.RightCheek, 0, scale);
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
