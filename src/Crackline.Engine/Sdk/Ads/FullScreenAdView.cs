using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Engine.Sdk.Ads;

/// <summary>
/// A full-screen ad on the desktop: a creative naming the network and format, a countdown and a
/// close button, covering the app (the game is paused while it is up). A rewarded ad pays when
/// its countdown ends; unattended runs close it shortly after.
/// </summary>
public sealed class FullScreenAdView : IAppCover
{
    private static readonly PerRun<FullScreenAdView?> Shown = new(() => null);
    private readonly AdNetworkSimulation _network;
    private double _openedAt;
    private double _now;

    internal FullScreenAdView(AdNetworkSimulation network, AdFormat format, string adUnitId, double countdownSeconds, bool rewarded)
    {
        _network = network;
        Format = format;
        AdUnitId = adUnitId;
        CountdownSeconds = countdownSeconds;
        IsRewarded = rewarded;
    }

    /// <summary>The full-screen ad that is up, or null.</summary>
    public static FullScreenAdView? Current => Shown.Value;

    public string NetworkName => _network.DisplayName;
    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public double CountdownSeconds { get; }
    public bool IsRewarded { get; }
    public bool RewardGranted { get; private set; }
    public bool IsOpen { get; private set; }

    /// <summary>Real seconds the ad has been up.</summary>
    public double SecondsShown => _now - _openedAt;

    /// <summary>Whole seconds left on the countdown, 0 once it ended.</summary>
    public int SecondsLeft => (int)Math.Ceiling(Math.Max(0, CountdownSeconds - SecondsShown) - 1e-9);

    /// <summary>Headline of the creative.</summary>
    public string Title => $"{NetworkName} {FormatLabel(Format)}";

    /// <summary>The close button in board screen pixels (origin bottom-left), top-right corner.</summary>
    public static Rect CloseButton
    {
        get
        {
            float size = 56f * Screen.Width / Screen.DesignWidth, margin = 12f * Screen.Width / Screen.DesignWidth;
            return new Rect(Screen.Width - margin - size, Screen.Height - margin - size, size, size);
        }
    }

    internal event Action? Rewarded;
    internal event Action? Closed;

    internal void Open()
    {
        _openedAt = _now = Time.RealtimeSinceStartup;
        IsOpen = true;
        Shown.Value = this;
        AppFocus.Cover(this);
    }

    public void CoveredFrame(double now, Vector2 pointer, bool pressed)
    {
        if (!IsOpen) return;
        _now = now;
        if (IsRewarded && !RewardGranted && SecondsShown + 1e-9 >= CountdownSeconds)
        {
            RewardGranted = true;
            Rewarded?.Invoke();
        }
        if (pressed && CloseButton.Contains(pointer)) Close();
        else if (SdkDevice.Unattended && SecondsShown + 1e-9 >= CountdownSeconds + _network.Settings.AutoCloseDelaySeconds) Close();
    }

    /// <summary>The player closes the ad (the close button).</summary>
    public void Close()
    {
        if (!IsOpen) return;
        _now = Math.Max(_now, Time.RealtimeSinceStartup);
        IsOpen = false;
        if (Shown.Value == this) Shown.Value = null;
        AppFocus.Uncover(this);
        Closed?.Invoke();
    }

    private static string FormatLabel(AdFormat format) => format switch
    {
        AdFormat.AppOpen => "App Open",
        AdFormat.Rewarded => "Rewarded",
        _ => format.ToString(),
    };
}
