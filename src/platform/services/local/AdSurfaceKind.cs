/*
 * Sorts house ads by layout and reward; the last three are full-screen.
 */
namespace Carom.Services;

public enum AdSurfaceKind
{
    Banner,
    CollapsibleBanner,
    MediumRectangle,
    Interstitial,
    AppOpen,
    Rewarded,
}
