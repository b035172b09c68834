namespace Carom.Services;

/// <summary>What the remote configuration knows of its last fetch.</summary>
public sealed record ConfigInfo(
    FetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime,
    DateTime ThrottledEndTime);
