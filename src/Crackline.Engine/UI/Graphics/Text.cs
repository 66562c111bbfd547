/*
 * Holds a label's string and style, splitting the string into lines only when it changes, so
 * measuring and drawing reuse the cached lines. Drawing is handed to TextDrawing, which reads the
 * lines, face, size and alignment back from the label.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

/// <summary>A label in the game's TrueType font, laid out in its rectangle by alignment; "\n" breaks lines.</summary>
public sealed class Text : Graphic
{
    private string _content = "";
    private string[] _lines = Array.Empty<string>();
    private float _fontSize = 28f;

    /// <summary>
    /// Graphic takes the pointer by default; a label opts out so that it does not cover a button
    /// lying under it.
    /// </summary>
    public Text() => RaycastTarget = false;

    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (value == _content) return;
            _content = value;
            _lines = TextLayout.SplitLines(value);
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            // The finite test also stops NaN, which would pass the comparison with zero.
            if (!float.IsFinite(value) || value <= 0) throw new ArgumentException($"font size must be positive, got {value}", nameof(value));
            _fontSize = value;
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    public FontFace Face => Bold ? FontFace.Bold : FontFace.Regular;

    /// <summary>Width of the widest line, canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            float w = 0;
            foreach (var line in _lines) w = MathF.Max(w, TextMeasurer.Measure(line, Face, _fontSize).X);
            return w;
        }
    }

    internal IReadOnlyList<string> Lines => _lines;

    internal override void Draw(DrawList list, in UiFrame frame) => TextDrawing.Draw(this, list, frame);
}
