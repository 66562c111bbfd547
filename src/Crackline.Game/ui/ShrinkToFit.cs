using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Game.UI;

/// <summary>Lowers a label's font size until its text fits the label's width, so a long level number never runs under its neighbours.</summary>
public sealed class ShrinkToFit : Behaviour
{
    public Text? label;
    /// <summary>The size used whenever the text fits at it, canvas units.</summary>
    public float maxFontSize = 46f;
    public float minFontSize = 16f;
    private string? _fitted;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (label is null || label.Content == _fitted) return;
        _fitted = label.Content;
        float width = label.RectTransform.Size.X;
        label.FontSize = maxFontSize;
        float preferred = label.PreferredWidth;
        if (preferred > width && preferred > 0) label.FontSize = MathF.Max(minFontSize, MathF.Floor(maxFontSize * width / preferred));
    }
}
