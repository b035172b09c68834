/*
 * Names the stages of a rewarded ad request; AdsManager keeps the current one, starting at None.
 */
namespace Carom;

public sealed partial class AdsManager
{
    public enum RewardedAdsRequestState
    {
        None = 0,
        Requested = 1,
        Succeeded = 2,
        Failed = 3,
    }
}
