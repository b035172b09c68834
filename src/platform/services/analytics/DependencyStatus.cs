/*
 * Reports how IAnalyticsService.CheckAndFixDependenciesAsync ended: available, or unavailable in
 * one of two ways.
 */
namespace Carom.Services;

public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
