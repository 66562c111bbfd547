using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.UI;

public class RectTransform : Transform
{
    public Vector2 AnchorMin, AnchorMax, Pivot, AnchoredPosition, SizeDelta;
    public Rect Rect => new(0, 0, SizeDelta.X, SizeDelta.Y);
    public event Action? SizeChanged;
    public void RaiseSizeChanged() => SizeChanged?.Invoke();
}

public sealed class Image : Component
{
    public float FillAmount = 1;
}

public sealed class Text : Component
{
    public string Content = "";
}
