using Carom.Services;

namespace Carom.Tests.Game.AdsServices;

/// <summary>A headless game with the local ad services, scripted for the test, and the ad manager started.</summary>
internal sealed class AdsGame : IDisposable
{
    public AdsGame(
        Action<ServiceScript>? script = null, bool start = true, Func<string?>? shippedConfig = null, string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        _ownsFolder = folder == null;
        Runtime = new Runtime(Folder);
        GameStatics.Reset();
        Script = new ServiceScript();
        script?.Invoke(Script);
        ServiceHub.UseLocal(Script, shippedConfig);
        if (!start)
            return;
        Ads.Initialize(null);
        RunUntil(() => Ads.AdMobInitialized, "the direct network has started");
    }

    private readonly bool _ownsFolder;

    public string Folder { get; }

    public Runtime Runtime { get; }

    public ServiceScript Script { get; }

    public AdsManager Ads => AdsManager.Instance;

    public AdStage Stage => ServiceHub.Stage;

    public double RealTime => Runtime.Clock.RealTime;

    public void Step(int frames = 1)
    {
        for (var index = 0; index < frames; index++)
            Runtime.Step();
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * Clock.FramesPerSecond));

    /// <summary>Steps until <paramref name="what"/> holds, and fails the test with it when it never does.</summary>
    public void RunUntil(Func<bool> condition, string what, float limit = 60)
    {
        var frames = (int)(limit * Clock.FramesPerSecond);
        for (var index = 0; index < frames && !condition(); index++)
            Runtime.Step();
        Assert.True(condition(), $"gave up after {limit} s waiting until {what}");
    }

    /// <summary>Clicks with the pointer at a screen point, as a player would.</summary>
    public void Click(Vector2 point)
    {
        Runtime.Pointer.Push(new(PointerEventKind.Down, point));
        Runtime.Pointer.Push(new(PointerEventKind.Up, point));
        // The press, the release, and the frame in which answers from the networks' thread arrive.
        Step(3);
    }

    public void Click((Vector2 Min, Vector2 Size) button) => Click(button.Min + button.Size / 2);

    /// <summary>Waits until the full-screen ad asked for is on the screen.</summary>
    public AdSurface ShownAd()
    {
        RunUntil(() => Stage.FullScreen is { Visible: true }, "a full-screen ad is up");
        return Stage.FullScreen!;
    }

    public void Dispose()
    {
        AdsManager.ClearEvents();
        Runtime.Dispose();
        if (_ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }
}
