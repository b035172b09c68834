namespace Carom.Manager;

/// <summary>A game without an ad layer: every ad flow is over as soon as it starts.</summary>
public sealed class NoLevelFlowAds : ILevelFlowAds
{
    public void ShowInterAds(string placement, Action closed) => closed();

    public void ShowCollapsibleBanner(string placement, float delay)
    {
    }

    // With no ad to watch, nothing is earned.
    public void ShowRewardAds(string placement, Action succeeded)
    {
    }
}
