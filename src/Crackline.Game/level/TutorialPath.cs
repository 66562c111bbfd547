using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Game.Level;

/// <summary>A tap the hint shows, before the stroke or after it.</summary>
public readonly record struct HintTap(Vector2 At, bool AfterStroke);

/// <summary>
/// Plays the level's hint over and over while it shows: the hand taps what must be tapped before
/// the stroke, traces the stroke leaving a dashed preview of the line, taps what must be tapped
/// after it, then rests with the whole preview in view.
/// </summary>
public class TutorialPath : Behaviour
{
    public Vector2[] points = Array.Empty<Vector2>();
    public HintTap[] taps = Array.Empty<HintTap>();
    /// <summary>World units per second.</summary>
    public float speed = 2f;
    /// <summary>Seconds for each tap, and the rest at the end of a round.</summary>
    public float tapSeconds = 1f, restSeconds = 1.2f;
    public Transform? hand;
    public GameObject[] dashes = Array.Empty<GameObject>();
    /// <summary>Distance along the stroke of each dash's start.</summary>
    public float[] dashAt = Array.Empty<float>();
    /// <summary>One cue per entry of <see cref="taps"/>.</summary>
    public TapCue[] tapCues = Array.Empty<TapCue>();

    private float _clock;

    /// <summary>The tap the hand is making now, or -1.</summary>
    public int TappingNow { get; private set; } = -1;

    /// <summary>World units of the stroke traced so far in this round.</summary>
    public float Traced { get; private set; }

    public float StrokeLength
    {
        get
        {
            float total = 0;
            for (int i = 1; i < points.Length; i++) total += Vector2.Distance(points[i - 1], points[i]);
            return total;
        }
    }

    private int TapsBefore => taps.Count(t => !t.AfterStroke);

    public float RoundSeconds => taps.Length * tapSeconds + (speed > 0 ? StrokeLength / speed : 0) + restSeconds;

    protected override void OnEnable()
    {
        _clock = 0;
        Show(0);
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        float round = RoundSeconds;
        Show(round > 0 ? _clock % round : 0);
    }

    private void Show(float t)
    {
        int before = TapsBefore;
        float strokeSeconds = speed > 0 ? StrokeLength / speed : 0;
        int tapping = -1;
        float tapFraction = 0;
        float traced;
        if (t < before * tapSeconds)
        {
            (tapping, tapFraction, traced) = (NthTap(false, (int)(t / tapSeconds)), t % tapSeconds / tapSeconds, 0);
        }
        else if (t < before * tapSeconds + strokeSeconds)
        {
            traced = (t - before * tapSeconds) * speed;
        }
        else
        {
            traced = StrokeLength;
            float after = t - before * tapSeconds - strokeSeconds;
            int n = (int)(after / tapSeconds);
            if (n < taps.Length - before) (tapping, tapFraction) = (NthTap(true, n), after % tapSeconds / tapSeconds);
        }
        Traced = traced;
        TappingNow = tapping;
        for (int i = 0; i < tapCues.Length; i++)
        {
            if (i == tapping) tapCues[i].Show(tapFraction);
            else tapCues[i].Hide();
        }
        for (int i = 0; i < dashes.Length && i < dashAt.Length; i++) dashes[i].SetActive(dashAt[i] < traced);
        if (hand is null) return;
        hand.LocalPosition = new Vector3(tapping >= 0 ? taps[tapping].At : PointAt(traced), 0);
        // The hand presses down in the middle of a tap.
        float press = tapping >= 0 ? 1 - 0.2f * MathF.Sin(MathF.PI * tapFraction) : 1;
        hand.LocalScale = new Vector3(press, press, 1);
    }

    private int NthTap(bool afterStroke, int n)
    {
        for (int i = 0; i < taps.Length; i++)
            if (taps[i].AfterStroke == afterStroke && n-- == 0) return i;
        return -1;
    }

    /// <summary>The point at a distance along the stroke.</summary>
    public Vector2 PointAt(float along)
    {
        if (points.Length == 0) return Vector2.Zero;
        for (int i = 1; i < points.Length; i++)
        {
            float seg = Vector2.Distance(points[i - 1], points[i]);
            if (along <= seg && seg > 0) return Vector2.Lerp(points[i - 1], points[i], along / seg);
            along -= seg;
        }
        return points[^1];
    }
}
