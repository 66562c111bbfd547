namespace Monetization.AdsManagement;

/// <summary>An AdMob paid notice: the value in micro-units of <paramref name="CurrencyCode"/>.</summary>
public readonly record struct AdmobPaidValue(long ValueMicros, string CurrencyCode);

/// <summary>AppLovin MAX ad information of a revenue notice; revenue in US dollars.</summary>
public readonly record struct MaxAdRevenue(string AdUnitIdentifier, string NetworkName, double Revenue);
