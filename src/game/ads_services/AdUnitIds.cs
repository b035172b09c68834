namespace Carom;

/// <summary>The mediation network's ad units, and the direct network's fallbacks for its two banners.</summary>
public sealed class AdUnitIds
{
    /// <summary>The units this game ships with.</summary>
    public static readonly AdUnitIds Game = new()
    {
        admobAdaptiveBannerDefault = "house-adaptive-banner",
        admobCollapsibleBannerDefault = "house-collapsible-banner",
    };

    public string applovinBanner = "3f1c9a27b04d6e58";
    public string applovinAppOpen = "8a40d2e61b7c935f";
    public string applovinInter = "c5e7193a2f08b64d";
    public string applovinReward = "1d9b6f40e83a27c5";
    public string applovinMrec = "e2a85c3d7f1094b6";
    public string admobAdaptiveBannerDefault = "";
    public string admobCollapsibleBannerDefault = "";
}
