/*
 * Chooses the screen edge where IMediationNetwork.CreateBanner places a banner.
 */
namespace Carom.Services;

public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
