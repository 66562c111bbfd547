using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Game.Drawing;

/// <summary>
/// Marks where the stroke stopped and says why, for as long as the refusal goes on and a moment
/// after, so a stroke that will not grow is never a silent mystery.
/// </summary>
public sealed class StrokeStopSign : Behaviour
{
    /// <summary>Seconds the sign stays after the last refusal.</summary>
    public const float HoldSeconds = 1.2f;
    /// <summary>Canvas units from the marker's centre to the words' centre: clear of the marker's 22 radius.</summary>
    public const float WordsOffset = 122f;
    /// <summary>The words sit a little above the marker, off the line that led to it.</summary>
    public const float WordsRise = 32f;
    public RectTransform? marker;
    public Text? label;
    private float _left;

    public bool Showing => marker is not null && marker.GameObject.ActiveSelf;
    public StrokeStopReason Reason { get; private set; }
    /// <summary>World position of the last stop.</summary>
    public Vector2 Where { get; private set; }

    public static string TextFor(StrokeStopReason reason) => reason switch
    {
        StrokeStopReason.NoDrawZone => "No drawing here!",
        StrokeStopReason.OutOfInk => "Out of ink!",
        _ => "Blocked!",
    };

    public void Show(Vector2 world, StrokeStopReason reason)
    {
        (Where, Reason, _left) = (world, reason, HoldSeconds);
        if (marker is null || Camera.Main is not { } cam) return;
        var screen = cam.WorldToScreenPoint(new Vector3(world, 0));
        // Board pixels to canvas units; the canvas keeps the design size.
        float scale = Screen.DesignWidth / (float)Math.Max(1, Screen.Width);
        marker.AnchoredPosition = new Vector2(screen.X, screen.Y) * scale;
        if (label is not null)
        {
            label.Content = TextFor(reason);
            // The words go to the side with more room, so they stay on the board.
            bool left = marker.AnchoredPosition.X > Screen.DesignWidth / 2f;
            if (label.Transform.Parent is RectTransform words) words.AnchoredPosition = new Vector2(left ? -WordsOffset : WordsOffset, WordsRise);
        }
        marker.GameObject.SetActive(true);
    }

    public void Hide()
    {
        _left = 0;
        marker?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!Showing) return;
        _left -= Time.DeltaTime;
        if (_left <= 0) Hide();
    }
}
