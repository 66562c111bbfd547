using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Monetization.AdsManagement;

/// <summary>What both loading screens share: the bar, the first-load test and the per-frame fill.</summary>
public abstract class LoadingScreen : Behaviour
{
    public RectTransform? loadingFillRT;
    public float splashTime = 7;
    public float slowDownAtFill = 0.7f;

    private protected LoadingFill? Bar;
    private protected bool FirstTimeLoad;

    public float FillAmountAddition { set { if (Bar is not null) Bar.FillAmountAddition = value; } }

    public float LastFill => Bar?.LastFill ?? 0;

    /// <summary>This screen is the running one and still loading.</summary>
    private protected abstract bool Running { get; }

    private protected abstract void Register();

    private protected abstract void End();

    protected override void Awake()
    {
        Bar = new LoadingFill(loadingFillRT);
        Register();
        FirstTimeLoad = Time.TimeSinceStart < 3;
    }

    protected override void Update()
    {
        if (!Running || Bar is null) return;
        if (Bar.Step(Time.DeltaTime, splashTime, slowDownAtFill)) End();
    }
}
