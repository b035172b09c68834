namespace Carom.Manager;

/// <summary>What the level flow asks of the ad layer.</summary>
public interface ILevelFlowAds
{
    /// <summary>Shows an interstitial at the placement; <paramref name="closed"/> runs exactly once when it is over.</summary>
    void ShowInterAds(string placement, Action closed);

    void ShowCollapsibleBanner(string placement, float delay);
}
