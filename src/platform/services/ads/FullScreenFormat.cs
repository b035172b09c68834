/*
 * Tells the ad networks which kind of full-screen ad to handle.
 */
namespace Carom.Services;

public enum FullScreenFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
}
