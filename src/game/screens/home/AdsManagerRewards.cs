namespace Carom.Ui;

/// <summary>Rewarded ads from the ad manager of the running game.</summary>
public sealed class AdsManagerRewards : IRewardedAds
{
    public void ShowRewardAds(string placement, Action succeeded) =>
        AdsManager.Instance.ShowRewardAds(placement, succeeded);
}
