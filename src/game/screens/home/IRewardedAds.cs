namespace Carom.Ui;

/// <summary>What the home screen asks of the ad layer: a rewarded ad whose grant runs once, after a completed ad.</summary>
public interface IRewardedAds
{
    void ShowRewardAds(string placement, Action succeeded);
}
