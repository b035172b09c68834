namespace Carom.Services;

/// <summary>The anchored adaptive sizes of the direct network's banners, as wide as the screen.</summary>
public enum BannerSize
{
    PortraitAdaptive,
    LandscapeAdaptive,
}
