using System.Numerics;
using Crackline.Engine.UI;

namespace Monetization.AdsManagement;

/// <summary>
/// The loading bar's fill law shared by both loading screens: fast up to <c>slowDownAtFill</c>, slow
/// after, and 15 times faster below 0.925 once asked to fill at once. The fill slides from where it
/// was laid out to x = 0 as the fill goes from 0 to 1.
/// </summary>
public sealed class LoadingFill
{
    private readonly RectTransform? _fill;
    private readonly float _startingFillXPos;

    public LoadingFill(RectTransform? fill)
    {
        _fill = fill;
        _startingFillXPos = fill?.AnchoredPosition.X ?? 0;
    }

    public float LastFill { get; private set; }
    public bool FillImmediately { get; set; }

    /// <summary>Adds to the fill and places the bar.</summary>
    public float FillAmountAddition
    {
        set
        {
            LastFill += value;
            float f = Math.Clamp(LastFill, 0f, 1f);
            if (_fill is not null) _fill.AnchoredPosition = new Vector2(_startingFillXPos + (0 - _startingFillXPos) * f, 0);
        }
    }

    /// <summary>One frame of filling; true once the bar is full.</summary>
    public bool Step(float frameSeconds, float splashTime, float slowDownAtFill)
    {
        float before = LastFill;
        float step = frameSeconds / splashTime * (before > slowDownAtFill ? 0.5f : 2f);
        if (FillImmediately && before < 0.925f) step *= 15f;
        FillAmountAddition = step;
        return LastFill >= 1f;
    }
}
