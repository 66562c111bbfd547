namespace Crackline.Engine.Sdk.Ads;

/// <summary>The formats the simulated networks serve.</summary>
public enum AdFormat { Banner, Mrec, Interstitial, Rewarded, AppOpen }

/// <summary>Extras travel with an ad request as text pairs (the collapsible banner's placement, for instance).</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new();
}

/// <summary>What a paid impression was worth: micro-units of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);

/// <summary>A failure to load or present an ad; <see cref="ResponseInfo"/> describes the network's answer.</summary>
public sealed record AdError(int Code, string Message, string ResponseInfo)
{
    public override string ToString() => Message;
}

/// <summary>The reward of a rewarded ad.</summary>
public sealed record AdReward(string Type, double Amount);

/// <summary>A view size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>Width marker that asks for the full width of the screen.</summary>
    public const int FullWidth = -1;

    public static AdSize MediumRectangle => new(300, 250);
}

/// <summary>Where an ad view sits on the board: thirds of each axis.</summary>
public enum ViewColumn { Left, Center, Right }
public enum ViewRow { Top, Center, Bottom }
