/*
 * Passes the game's analytics to the service behind one readiness flag. Initialize runs the
 * dependency check and continues on the main thread, where a good result sets the flag and then
 * raises OnAnalyticsReady. The logging and user methods test that flag and otherwise only shape
 * event names and parameters.
 */
using Carom.Services;

namespace Carom;

/// <summary>
/// Analytics for the game: ready once the service's dependency check has passed, and until then every operation
/// does nothing, so callers never test readiness themselves. Events sent before that are dropped.
/// </summary>
public sealed class AnalyticsManager : SGTMB<AnalyticsManager>
{
    public Action? OnAnalyticsReady;

    /// <summary>
    /// Set in Initialize when the check passes, and not cleared again by this class.
    /// </summary>
    private bool firebaseIsReady;

    private static IAnalyticsService Service => ServiceHub.Analytics;

    public void Initialize() => Service.CheckAndFixDependenciesAsync().ContinueOnMainThread(task =>
    {
        // Result is read only from a task that succeeded, because reading it from a failed or
        // cancelled one throws; those cases count as UnavailableOther and end in the error log.
        var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available)
        {
            // Set before the event is raised, so a listener can log from inside its handler
            // without the event being dropped.
            firebaseIsReady = true;
            OnAnalyticsReady?.Invoke();
        }
        else
            Log.Error("Could not resolve all analytics dependencies: " + status);
    });

    public bool IsReady() => firebaseIsReady;

    public void SetUserId(string userId)
    {
        if (firebaseIsReady)
            Service.SetUserId(userId);
    }

    public void SetUserProperty(string key, string value)
    {
        if (firebaseIsReady)
            Service.SetUserProperty(key, value);
    }

    /// <summary>
    /// True means the event was handed to the service, not that it was delivered; false means it
    /// was dropped, so a caller may send it again later.
    /// </summary>
    public bool LogEvent(string name)
    {
        if (!firebaseIsReady)
            return false;
        Service.LogEvent(name);
        return true;
    }

    public void LogEventAdsRevenue(
        string? position, string ad_unit, string ad_network, string ad_format, double revenue, string currency)
    {
        if (!firebaseIsReady)
            return;
        // A null position is sent as empty text, so the parameter is present in every such event;
        // revenue stays a number.
        Service.LogEvent(
            "ad_paid",
            new("position", position ?? ""),
            new("ad_unit", ad_unit),
            new("ad_format", ad_format),
            new("ad_network", ad_network),
            new("currency", currency),
            new("value", revenue));
    }

    public void LogEventLevelComplete(int level, float duration, bool start)
    {
        if (!firebaseIsReady)
            return;
        // The start and the finish of a level share this event name and are told apart by the
        // action parameter; the level goes out as text, the duration as a number.
        Service.LogEvent(
            "level_completed",
            new("level", level.ToString()),
            new("action", start ? "start" : "finish"),
            new("duration", (double)duration));
    }

    public void LogEventInterstitialAd(string position)
    {
        if (firebaseIsReady)
            Service.LogEvent("ad_impression_interstitial", new AnalyticsParameter("position", position));
    }

    public void LogEventRewardedAd(string position)
    {
        if (firebaseIsReady)
            Service.LogEvent("ad_impression_rewarded", new AnalyticsParameter("position", position));
    }

    public void LogEvenInstallReferrer(string name, string value)
    {
        if (firebaseIsReady)
            Service.LogEvent(name, new AnalyticsParameter("install_referrer", value));
    }
}
