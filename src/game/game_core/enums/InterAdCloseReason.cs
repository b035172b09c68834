namespace Carom;

/// <summary>How an interstitial request ended; every caller hears exactly one.</summary>
public enum InterAdCloseReason
{
    None = 0,
    Unloaded = 1,
    Interval = 2,
    ShowFailed = 3,
    ShowSucceeded = 4,
}
