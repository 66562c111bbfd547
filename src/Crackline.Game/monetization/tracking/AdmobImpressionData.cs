/// <summary>What the AdMob adapter keeps per format to report a paid impression: the ad unit and its format.</summary>
public readonly record struct AdmobImpressionData(string adUnit, AdType adType);
