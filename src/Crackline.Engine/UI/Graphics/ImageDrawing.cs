using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

/// <summary>Turns an image into a sprite quad (or a filled rectangle when it has no sprite).</summary>
internal static class ImageDrawing
{
    // radial fills of sprite-less images need a texture to sweep
    private static readonly Sprite Plain = Sprite.Box("ui-plain", Vector2.One, Color.White);

    public static void Draw(Image image, DrawList list, in UiFrame frame)
    {
        float amount = image.FillAmount;
        if (amount <= 0f) return;
        var rect = frame.Rect;
        if (image.PreserveAspect && image.Sprite is { } s) rect = Fit(rect, s.Aspect);
        var source = new Rect(0, 0, 1, 1);
        RadialFill? radial = null;
        if (amount < 1f)
        {
            if (image.FillMethod == FillMethod.Radial360) radial = new RadialFill(amount, RadialStart(image.FillOrigin), image.FillClockwise);
            else (rect, source) = Cut(rect, amount, image.FillMethod == FillMethod.Vertical, image.FillOrigin == 1);
        }

        var color = image.DrawColor;
        if (radial is null && (image.Sprite is null || IsPlainRoundedBox(image.Sprite)))
        {
            var topLeft = UiDrawing.ToBoard(frame.ToScreen(new Vector2(rect.X, rect.YMax)));
            var size = rect.Size * frame.Scale;
            if (image.Sprite is not { } box)
            {
                list.AddRect(topLeft, size, color, 0f, -frame.Rotation);
                return;
            }
            // A stretched rounded box keeps its corners, as a sliced sprite would: their radius is the
            // sprite's own, in canvas units, instead of stretching into ovals.
            float radius = MathF.Min(box.CornerRadius * MathF.Min(frame.Scale.X, frame.Scale.Y), MathF.Min(size.X, size.Y) / 2);
            list.AddRect(topLeft, size, box.Fill * color, radius, -frame.Rotation);
            return;
        }
        var center = UiDrawing.ToBoard(frame.ToScreen(rect.Center));
        list.AddSprite(image.Sprite ?? Plain, center, rect.Size * frame.Scale, -frame.Rotation, color, false, false, source, radial);
    }

    private static bool IsPlainRoundedBox(Sprite sprite) => sprite.Shape == SpriteShape.RoundedBox && sprite.OutlineWidth <= 0f;

    private static Rect Fit(Rect rect, float aspect)
    {
        if (rect.Height <= 0 || aspect <= 0) return rect;
        var c = rect.Center;
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        return new Rect(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }

    // Texture coordinates have their origin at the top-left; the rectangle's y points up.
    private static (Rect rect, Rect source) Cut(Rect r, float amount, bool vertical, bool fromFar)
    {
        if (!vertical)
            return fromFar
                ? (new Rect(r.X + r.Width * (1 - amount), r.Y, r.Width * amount, r.Height), new Rect(1 - amount, 0, amount, 1))
                : (new Rect(r.X, r.Y, r.Width * amount, r.Height), new Rect(0, 0, amount, 1));
        return fromFar
            ? (new Rect(r.X, r.Y + r.Height * (1 - amount), r.Width, r.Height * amount), new Rect(0, 0, 1, amount))
            : (new Rect(r.X, r.Y, r.Width, r.Height * amount), new Rect(0, 1 - amount, 1, amount));
    }

    private static float RadialStart(int origin) => origin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
}
