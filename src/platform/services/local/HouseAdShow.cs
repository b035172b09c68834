namespace Carom.Services;

/// <summary>
/// One showing of a full-screen house ad, the same for both local networks: the ad opens in the next frame, or
/// fails to display; it can be closed at once; a rewarded one pays out after its countdown, and not if closed early.
/// </summary>
internal sealed class HouseAdShow
{
    private readonly AdStage _stage;
    private readonly AdSurface _surface;
    private readonly bool _rewarded;
    private bool _over;

    public HouseAdShow(AdStage stage, AdSurface surface, float rewardSeconds)
    {
        _stage = stage;
        _surface = surface;
        _rewarded = surface.Kind == AdSurfaceKind.Rewarded;
        surface.RewardSeconds = _rewarded ? rewardSeconds : 0;
    }

    public Action? Opened { get; init; }

    public Action<string>? FailedToDisplay { get; init; }

    public Action? Paid { get; init; }

    public Action? Rewarded { get; init; }

    public Action? Clicked { get; init; }

    public Action? Closed { get; init; }

    public void Begin(bool failDisplay)
    {
        _stage.BeginFullScreen(_surface);
        Open(failDisplay).Forget();
    }

    private async Task Open(bool failDisplay)
    {
        await Delays.NextFrame();
        if (failDisplay)
        {
            _stage.EndFullScreen(_surface);
            FailedToDisplay?.Invoke("The ad could not be displayed");
            return;
        }

        _surface.Visible = true;
        _surface.ShownAt = Clock.Current?.RealTime ?? 0;
        _surface.Closing = Close;
        _surface.Clicking = () => Clicked?.Invoke();
        _stage.Ticked += Tick;
        Opened?.Invoke();
        Paid?.Invoke();
    }

    private void Tick(double realNow)
    {
        if (!_rewarded || _surface.RewardEarned || _surface.RewardLeft(realNow) > 0)
            return;
        _surface.RewardEarned = true;
        Rewarded?.Invoke();
    }

    private void Close()
    {
        if (_over)
            return;
        _over = true;
        _stage.Ticked -= Tick;
        _stage.EndFullScreen(_surface);
        Closed?.Invoke();
    }
}
