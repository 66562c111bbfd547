/*
 * Supplies the palette, the shared sprites and the helpers from which the panels are assembled.
 * Place and Stretch create bare rectangles, Fill puts an image on one, and Label and Button create
 * finished controls through UiFactory. Modal and Switch combine these into larger pieces. Nothing
 * here keeps track of what was built: callers hold on to the returned objects and do the later
 * showing and hiding themselves.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Game.Scenes.UI;

/// <summary>The game's look for panels, labels and buttons, in canvas units of the 540×960 board (y up).</summary>
internal static class UiKit
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Paper = Color.FromHex("#FFF8E7");
    public static readonly Color Accent = Color.FromHex("#FF8C42");
    public static readonly Color Good = Color.FromHex("#3BB273");
    public static readonly Color Bad = Color.FromHex("#E15554");
    public static readonly Color Reward = Color.FromHex("#7768AE");
    public static readonly Color Gold = Color.FromHex("#F6C90E");
    public static readonly Color Shade = new(0.08f, 0.08f, 0.12f, 0.72f);

    /// <summary>
    /// The shared sprites are white so that the colour given to Fill decides how they look.
    /// </summary>
    public static readonly Sprite Rounded = new("ui.rounded", SpriteShape.RoundedBox, new Vector2(100, 100), Color.White, CornerRadius: 18);
    public static readonly Sprite Round = Sprite.Circle("ui.round", 100, Color.White);
    public static readonly Sprite Star = new("ui.star", SpriteShape.Star, new Vector2(100, 100), Color.White);

    /// <summary>A rectangle anchored at one point of its parent (fractions), placed by its centre.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiFactory.CreateRect(name, parent, anchor, position, size);

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent) => UiFactory.CreateStretched(name, parent);

    /// <summary>
    /// Adds a new Image on each call, so call it once per rectangle. The image is returned so that
    /// callers can go on to switch off its raycast target.
    /// </summary>
    public static Image Fill(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A full-screen modal: a shade that takes the pointer, and a card in the middle.</summary>
    public static (GameObject panel, RectTransform card) Modal(string name, Transform parent, Vector2 cardSize, string title)
    {
        var shade = Stretch(name, parent);
        Fill(shade, Shade);
        // The name is part of the contract: code that extends a panel finds this child by the path
        // "Card".
        var card = Place("Card", shade, new Vector2(0.5f), Vector2.Zero, cardSize);
        Fill(card, Paper, Rounded);
        // Hangs 50 units below the card's top edge and leaves 20 units free on either side.
        Label("Title", card, title, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(cardSize.X - 40, 70), 44, Ink, bold: true);
        return (shade.GameObject, card);
    }

    public static Text Label(string name, Transform parent, string content, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        UiFactory.CreateText(name, parent, anchor, position, size, content, fontSize, color, alignment, bold);

    public static Button Button(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action? onClick, float fontSize = 32)
    {
        // An empty caption is passed on as null, for buttons that bring their own content, such as
        // shop tiles and switches.
        var button = UiFactory.CreateButton(name, parent, anchor, position, size, color, caption.Length > 0 ? caption : null, fontSize, Color.White, Rounded);
        // Bold is set only on a text that sits on a child object, not on one found on the button
        // itself.
        if (button.GetComponentInChildren<Text>() is { } text && text.GameObject != button.GameObject) text.Bold = true;
        // With no action given, the caller has to add its own listener.
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A two-state control: child 0 is shown while on, child 1 while off.</summary>
    public static Button Switch(string name, Transform parent, string caption, Vector2 position, Action onClick)
    {
        // Around the given position the caption spans x = -190 to 10 and the button 45 to 175,
        // which leaves a gap of 35.
        Label(name + "Caption", parent, caption, new Vector2(0.5f), position + new Vector2(-90, 0), new Vector2(200, 60), 34, Ink,
            alignment: TextAnchor.MiddleLeft);
        var button = Button(name, parent, "", new Vector2(0.5f), position + new Vector2(110, 0), new Vector2(130, 60), Ink, onClick);
        // On must be created before Off, because code that flips the switch relies on their child
        // order.
        var on = Place("On", button.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(130, 60));
        Fill(on, Good, Rounded).RaycastTarget = false;
        Label("Text", on, "ON", new Vector2(0.5f), Vector2.Zero, new Vector2(130, 60), 30, Color.White, bold: true);
        var off = Place("Off", button.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(130, 60));
        Fill(off, Color.Gray, Rounded).RaycastTarget = false;
        Label("Text", off, "OFF", new Vector2(0.5f), Vector2.Zero, new Vector2(130, 60), 30, Color.White, bold: true);
        // The switch starts out showing on. A click only runs the given action, so the caller must
        // set the two children to match the real state.
        off.GameObject.SetActive(false);
        return button;
    }
}
