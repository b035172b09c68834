/*
 * Passes ad callbacks from the network's code to subscribers, one instance per format. The
 * internal Raise methods run the handlers synchronously on the calling thread, so the caller must
 * already be on the main thread. Without subscribers, a raise does nothing.
 */
namespace Carom.Services;

/// <summary>The callbacks of one ad format of the mediation network. They arrive on the main thread.</summary>
public sealed class MediationAdEvents
{
    public event Action<string, AdInfo>? Loaded;

    /// <summary>
    /// The ad unit id comes first, then the error; both are strings, so the compiler won't catch a
    /// swap.
    /// </summary>
    public event Action<string, string>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    /// <summary>
    /// Ad unit id, error, then the ad's details.
    /// </summary>
    public event Action<string, string, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdInfo>? RewardReceived;

    internal void RaiseLoaded(AdInfo info) => Loaded?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseLoadFailed(string adUnitId, string error) => LoadFailed?.Invoke(adUnitId, error);

    internal void RaiseDisplayed(AdInfo info) => Displayed?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseDisplayFailed(AdInfo info, string error) =>
        DisplayFailed?.Invoke(info.AdUnitIdentifier, error, info);

    internal void RaiseHidden(AdInfo info) => Hidden?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseClicked(AdInfo info) => Clicked?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseRevenuePaid(AdInfo info) => RevenuePaid?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseRewardReceived(AdInfo info) => RewardReceived?.Invoke(info.AdUnitIdentifier, info);
}
