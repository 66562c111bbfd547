namespace Monetization.AdsManagement;

public sealed class AdsSetting
{
    public bool PlayIdleInterstital = true;
}
