namespace Carom.Services;

/// <summary>An analytics service: a check of what it needs, a user id and properties, and events.</summary>
public interface IAnalyticsService
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
