namespace Carom.Services;

/// <summary>A banner view of the direct network. Its events may come from any thread.</summary>
public interface IDirectBannerView
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action? Opened;

    event Action? Closed;

    event Action<AdValue>? Paid;

    float HeightInPixels { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();

    bool IsCollapsible();
}
