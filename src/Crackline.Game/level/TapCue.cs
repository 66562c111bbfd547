using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>A part that starts on a tap.</summary>
public interface ITapTarget
{
    bool WaitingForTap { get; }
}

/// <summary>A ring that swells and fades where a tap lands, or around a part waiting for one.</summary>
public sealed class TapCue : Behaviour
{
    public SpriteRenderer? ring;
    /// <summary>When set, the cue pulses by itself for as long as this part still waits for its tap.</summary>
    public Component? part;
    /// <summary>Seconds of one pulse when pulsing by itself.</summary>
    public float period = 1.1f;
    public float smallest = 0.6f, largest = 1.25f;
    private float _clock;

    public bool Showing => ring is not null && ring.Enabled;

    /// <summary>Shows the pulse at <paramref name="fraction"/> (0 to 1) of its course.</summary>
    public void Show(float fraction)
    {
        if (ring is null) return;
        fraction = Math.Clamp(fraction, 0, 1);
        ring.Enabled = true;
        float scale = smallest + (largest - smallest) * fraction;
        ring.Transform.LocalScale = new Vector3(scale, scale, 1);
        ring.Color = ring.Color.WithAlpha(1 - fraction * 0.85f);
    }

    public void Hide()
    {
        if (ring is not null) ring.Enabled = false;
    }

    protected override void Update()
    {
        if (part is not ITapTarget target) return;
        if (!target.WaitingForTap)
        {
            Hide();
            return;
        }
        _clock += Time.DeltaTime;
        Show(_clock % period / period);
    }
}
