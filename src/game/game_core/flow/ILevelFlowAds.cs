namespace Carom.Manager;

/// <summary>What the level flow asks of the ad layer.</summary>
public interface ILevelFlowAds
{
    /// <summary>Shows an interstitial at the placement; <paramref name="closed"/> runs exactly once when it is over.</summary>
    void ShowInterAds(string placement, Action closed);

    void ShowCollapsibleBanner(string placement, float delay);

    /// <summary>While <paramref name="panel"/> is open, no collapsible banner opens over it.</summary>
    void KeepCollapsibleBannersFolded(Component panel, bool keep)
    {
    }

    /// <summary>
    /// A rewarded ad; <paramref name="succeeded"/> runs once, only when the ad was watched to its reward. A layer with
    /// no rewarded ads shows none, and nothing is earned.
    /// </summary>
    void ShowRewardAds(string placement, Action succeeded)
    {
    }
}
