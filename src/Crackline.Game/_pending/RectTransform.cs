/*
 * Carries the data of UI components, such as layout values, text, colours and click handlers,
 * without drawing. Notifications run on request: SizeChanged through RaiseSizeChanged, clicks
 * through Invoke.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

public class RectTransform : Transform
{
    public Vector2 AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta;
    /// <summary>
    /// Anchors and pivot play no part: SizeDelta (100, 40) gives a 100 by 40 rectangle at (0, 0).
    /// </summary>
    public Rect Rect => new(0, 0, SizeDelta.X, SizeDelta.Y);
    public event Action? SizeChanged;
    /// <summary>
    /// Setting SizeDelta raises nothing, so subscribers hear of a new size through this call.
    /// </summary>
    public void RaiseSizeChanged() => SizeChanged?.Invoke();
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public sealed class Image : Component
{
    public float FillAmount = 1;
    public Sprite? Sprite;
    public Color Color;
    public bool RaycastTarget = true;
}

public sealed class Text : Component
{
    public string Content = "";
    public float FontSize;
    public Color Color;
    public bool Bold;
    public TextAnchor Alignment;
}

public sealed class Canvas : Component { }

public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = new();
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();
    /// <summary>
    /// Loops over a copy, so a handler may add or clear listeners mid-loop; such changes take
    /// effect from the next Invoke.
    /// </summary>
    public void Invoke() { foreach (var a in _listeners.ToArray()) a(); }
}

public sealed class Button : Component
{
    public ButtonClickedEvent OnClick { get; } = new();
}
