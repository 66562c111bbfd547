/// <summary>The ad unit and format of an AdMob request, handed over with its paid notices.</summary>
public readonly record struct AdmobImpressionData(string adUnit, AdType adType);
