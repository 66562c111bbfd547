using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

/// <summary>Common anchor points, as fractions of the parent's rectangle.</summary>
public static class Anchors
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}

/// <summary>Builds UI trees in code: canvases, panels, images, texts and buttons on rectangle transforms.</summary>
public static class UiFactory
{
    /// <summary>A root canvas covering the board.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, CanvasScaleMode mode = CanvasScaleMode.ScaleWithBoard)
    {
        var go = GameObject.CreateWith<RectTransform>(name);
        go.Layer = 5;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.ScaleMode = mode;
        return canvas;
    }

    /// <summary>An empty rectangle anchored at a point of its parent, with a size and position in canvas units.</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        var go = GameObject.CreateWith<RectTransform>(name);
        go.Layer = 5;
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent, inset by a margin on every side.</summary>
    public static RectTransform CreateStretched(string name, Transform parent, float margin = 0f)
    {
        var rect = CreateRect(name, parent, Anchors.Center, Vector2.Zero, Vector2.Zero);
        Stretch(rect, margin);
        return rect;
    }

    public static void Stretch(RectTransform rect, float margin = 0f)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2 * margin);
    }

    /// <summary>A full-board panel with a background colour.</summary>
    public static Image CreatePanel(string name, Transform parent, Color background)
    {
        var image = CreateStretched(name, parent).GameObject.AddComponent<Image>();
        image.Color = background;
        return image;
    }

    public static Image CreateImage(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = CreateRect(name, parent, anchor, anchoredPosition, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text CreateText(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, string content, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = CreateRect(name, parent, anchor, anchoredPosition, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A button with a background image and, when a label is given, a centred text child named "Text".</summary>
    public static Button CreateButton(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Color color, string? label = null, float fontSize = 28f, Color? labelColor = null, Sprite? sprite = null)
    {
        var image = CreateImage(name, parent, anchor, anchoredPosition, size, color, sprite);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label is not null)
        {
            var text = CreateText("Text", image.Transform, Anchors.Center, Vector2.Zero, Vector2.Zero, label, fontSize, labelColor ?? Color.Black);
            Stretch(text.RectTransform);
        }
        return button;
    }
}
