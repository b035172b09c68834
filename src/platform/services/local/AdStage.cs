namespace Carom.Services;

/// <summary>
/// What the local ad networks have on the screen. A full-screen ad lies above every banner and takes the pointer from
/// the moment it is asked for, and stops game time while real time runs on; what was there before comes back when
/// the last one ends. Should a second one come while one is up, it lies on top and the pointer is its own.
/// </summary>
public sealed class AdStage
{
    private readonly List<AdSurface> _surfaces = [];
    private readonly List<AdSurface> _fullScreens = [];
    private float _timeScaleBefore = 1;
    private Runtime? _attachedTo;
    private Scenes? _watched;

    public IReadOnlyList<AdSurface> Surfaces => _surfaces;

    /// <summary>The topmost full-screen ad asked for or on screen, if any.</summary>
    public AdSurface? FullScreen => _fullScreens.Count > 0 ? _fullScreens[^1] : null;

    /// <summary>The full-screen ads asked for or on screen, the topmost last.</summary>
    public IReadOnlyList<AdSurface> FullScreens => _fullScreens;

    /// <summary>The pointer belongs to the ads: a full-screen ad is up.</summary>
    public bool TakesPointer => _fullScreens.Count > 0;

    /// <summary>Whether a press at the point is the ads' rather than the game's.</summary>
    public bool Blocks(Vector2 point)
    {
        if (TakesPointer)
            return true;
        // Asked in every frame: a loop, where a query would leave garbage behind. An open collapsible banner
        // covers the bottom of the screen, as it does on a phone; the game goes on above it.
        foreach (var surface in _surfaces)
        {
            if (surface.Contains(point))
                return true;
        }

        return false;
    }

    /// <summary>The card shown over the game, if any; it leaves by itself when its time is up.</summary>
    public AdNotice? Thanks { get; private set; }

    public AdSurface? Find(AdSurfaceKind kind) => _surfaces.LastOrDefault(s => s.Kind == kind && s.Visible);

    internal void Add(AdSurface surface)
    {
        Attach();
        if (!_surfaces.Contains(surface))
            _surfaces.Add(surface);
    }

    internal void Remove(AdSurface surface) => _surfaces.Remove(surface);

    internal void BeginFullScreen(AdSurface surface)
    {
        Attach();
        if (_fullScreens.Count == 0)
        {
            _timeScaleBefore = Time.TimeScale;
            Time.TimeScale = 0;
        }

        _fullScreens.Remove(surface);
        _fullScreens.Add(surface);
        surface.Min = Vector2.Zero;
        surface.Size = Screen.Size;
        Add(surface);
    }

    internal void EndFullScreen(AdSurface surface)
    {
        Remove(surface);
        surface.Visible = false;
        if (!_fullScreens.Remove(surface) || _fullScreens.Count > 0)
            return;
        if (Clock.Current != null)
            Time.TimeScale = _timeScaleBefore;
    }

    internal event Action<double>? Ticked;

    /// <summary>Shows a card for some seconds of real time, so that it lasts even while game time stands still.</summary>
    internal void ShowThanks(string title, string line, float seconds)
    {
        Attach();
        Thanks = new(title, line, Clock.Current?.RealTime ?? 0, seconds);
    }

    internal void Tick(double realNow)
    {
        if (Thanks?.IsOver(realNow) == true)
            Thanks = null;
        Ticked?.Invoke(realNow);
    }

    /// <summary>Puts the stage's system into the active scene, now and after every scene load.</summary>
    internal void Attach()
    {
        if (Runtime.Current is not { } runtime)
            return;
        if (_attachedTo != runtime)
        {
            _attachedTo = runtime;
            runtime.Pointer.AddBlocker(Blocks);
        }

        if (_watched != runtime.Scenes)
        {
            _watched = runtime.Scenes;
            runtime.Scenes.Loaded += scene => scene.System<AdStageSystem>().Stage = this;
        }

        runtime.Scenes.Active.System<AdStageSystem>().Stage = this;
    }
}
