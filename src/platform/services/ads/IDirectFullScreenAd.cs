namespace Carom.Services;

/// <summary>
/// A loaded app-open, interstitial or rewarded ad of the direct network. Its events may come from any thread.
/// </summary>
public interface IDirectFullScreenAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<AdError>? FailedToShow;

    event Action? ImpressionRecorded;

    event Action<AdValue>? Paid;

    bool CanShowAd();

    /// <summary>Shows the ad; a rewarded one calls <paramref name="rewarded"/> once the reward is earned.</summary>
    void Show(Action<AdReward>? rewarded = null);

    void Destroy();
}
