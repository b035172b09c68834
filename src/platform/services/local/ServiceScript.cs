namespace Carom.Services;

/// <summary>How the local services behave: the defaults give a quick, well-filled run; tests change them.</summary>
public sealed class ServiceScript
{
    public bool Offline { get; set; }

    public float MediationStartSeconds { get; set; } = 0.5f;

    public float DirectStartSeconds { get; set; } = 0.3f;

    public bool MediationNeverStarts { get; set; }

    public bool DirectNeverStarts { get; set; }

    public bool AnalyticsUnavailable { get; set; }

    /// <summary>Real seconds a rewarded ad runs before it pays out.</summary>
    public float RewardSeconds { get; set; } = 5;

    /// <summary>Real seconds an opened collapsible banner stays open before it folds by itself.</summary>
    public float CollapsibleOpenSeconds { get; set; } = 4;

    /// <summary>Real seconds a remote fetch takes.</summary>
    public float FetchSeconds { get; set; } = 0.3f;

    public FormatScript AppOpen { get; } = new();

    public FormatScript Interstitial { get; } = new();

    public FormatScript Rewarded { get; } = new();

    public FormatScript Banner { get; } = new() { LoadSeconds = 0.5f };

    public FormatScript MediumRectangle { get; } = new() { LoadSeconds = 0.5f };

    public FormatScript Native { get; } = new() { LoadSeconds = 0.5f };

    public FormatScript For(FullScreenFormat format) => format switch
    {
        FullScreenFormat.AppOpen => AppOpen,
        FullScreenFormat.Interstitial => Interstitial,
        FullScreenFormat.Rewarded => Rewarded,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };
}
