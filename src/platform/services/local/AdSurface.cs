namespace Carom.Services;

/// <summary>
/// One house ad on the screen, in screen pixels with the origin at the bottom left. The local networks make and
/// move them; the player, or a test, closes and clicks them.
/// </summary>
public sealed class AdSurface(AdSurfaceKind kind, string network, string adUnitId)
{
    /// <summary>The height of a banner: it stays inside the strip below the play area.</summary>
    public const float BannerHeight = 150;

    public const float ExpandedBannerHeight = 620;

    private const float ButtonSize = 132;
    private const float Margin = 36;

    public AdSurfaceKind Kind { get; } = kind;

    public string Network { get; } = network;

    public string AdUnitId { get; } = adUnitId;

    public Vector2 Min { get; set; }

    public Vector2 Size { get; set; }

    public bool Visible { get; set; }

    /// <summary>A collapsible banner that is open over the screen.</summary>
    public bool Expanded { get; set; }

    public bool IsFullScreen => Kind is AdSurfaceKind.Interstitial or AdSurfaceKind.AppOpen or AdSurfaceKind.Rewarded;

    /// <summary>Real time at which the ad came on screen.</summary>
    public double ShownAt { get; internal set; }

    public float RewardSeconds { get; internal set; }

    public bool RewardEarned { get; internal set; }

    /// <summary>
    /// Which of the house ads is shown, so that different units show different ones; worked out from the unit's
    /// letters alone, since a string's own hash changes from run to run.
    /// </summary>
    public int Design => (int)(AdUnitId.Aggregate(17u, static (hash, letter) => hash * 31 + letter) % 3);

    public Vector2 Max => Min + Size;

    internal Action? Closing { get; set; }

    internal Action? Clicking { get; set; }

    /// <summary>The close button of a full-screen ad, top right; the fold button of an open collapsible banner.</summary>
    public (Vector2 Min, Vector2 Size) CloseButton => (new(Max.X - Margin - ButtonSize, Max.Y - Margin - ButtonSize),
        new(ButtonSize, ButtonSize));

    /// <summary>The ad's own button, low in the middle.</summary>
    public (Vector2 Min, Vector2 Size) ActionButton
    {
        get
        {
            var size = new Vector2(MathF.Min(560, Size.X * 0.6f), MathF.Min(150, Size.Y * 0.18f));
            return (new(Min.X + (Size.X - size.X) / 2, Min.Y + Size.Y * 0.08f), size);
        }
    }

    public float RewardLeft(double realNow) => (float)Math.Max(0, RewardSeconds - (realNow - ShownAt));

    public bool Contains(Vector2 point) => Visible && Inside(point, Min, Size);

    /// <summary>The player closes the ad: at once for most, early for a rewarded one, which then pays nothing.</summary>
    public void Close() => Closing?.Invoke();

    public void Click() => Clicking?.Invoke();

    internal static bool Inside(Vector2 point, Vector2 min, Vector2 size) =>
        point.X >= min.X && point.Y >= min.Y && point.X <= min.X + size.X && point.Y <= min.Y + size.Y;
}
