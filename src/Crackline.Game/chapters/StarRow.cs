/*
 * Colours a row of star images by count, in array order, and remembers the count shown.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Game.Chapters;

/// <summary>Three stars, the first n lit.</summary>
public sealed class StarRow : Behaviour
{
    public Image[] stars = Array.Empty<Image>();
    public Color lit = Color.FromHex("#F6C90E");
    public Color unlit = new(0.8f, 0.8f, 0.8f, 0.9f);

    /// <summary>Stars now lit.</summary>
    public int Shown { get; private set; }

    public void Show(int count)
    {
        // Clamped to the images present: with three, 5 lights all and -1 none, while an empty
        // array gives 0.
        Shown = Math.Clamp(count, 0, stars.Length);
        for (int i = 0; i < stars.Length; i++) stars[i].Color = i < Shown ? lit : unlit;
    }
}
