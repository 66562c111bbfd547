using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

/// <summary>A drawn UI element on a rectangle transform: an image or a text.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true, the element takes the pointer: it counts for "pointer over UI" and hides what lies under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplier set by a button's colour transition.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>Multiplier written by an animator's tint curves.</summary>
    internal Color AnimationTint { get; set; } = Color.White;

    /// <summary>The colour drawn: own colour × button tint × animation tint.</summary>
    public Color DrawColor => Color * StateTint * AnimationTint;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform (create it with GameObject.CreateWith<RectTransform>)");

    internal abstract void Draw(DrawList list, in UiFrame frame);
}
