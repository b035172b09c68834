namespace Carom.Engine;

/// <summary>
/// A running game: its clock, pointer, scenes and frame loop. A host, a window or a test, feeds it input and calls
/// <see cref="Step"/> once per 1/60 s of game, then <see cref="Draw"/> when it wants a picture.
/// </summary>
public sealed class Runtime : IDisposable
{
    public Runtime(string dataFolder, int seed = 1, IHostServices? host = null, DateTime? startDate = null)
    {
        DataFolder = dataFolder;
        Host = host ?? new QuietHost();
        Clock = new Clock { StartDate = startDate ?? DateTime.Now };
        Waits = new WaitList(Clock);

        // A new game counts its own errors.
        Log.Reset();
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game plays on without its files; each that it fails to write says so as it fails.
            Log.Warning($"The data folder {dataFolder} cannot be made ({error.Message}): nothing will be kept");
        }
        Rng.Seed(seed);
        Application.Reset();
        MakeCurrent();
        Scenes = new Scenes();
        Scenes.Current = Scenes;
    }

    public static Runtime? Current { get; private set; }

    public Clock Clock { get; }

    public Pointer Pointer { get; } = new();

    public Scenes Scenes { get; }

    public FrameContext Context { get; } = new();

    public IHostServices Host { get; }

    public string DataFolder { get; }

    public Vector2 ScreenSize { get; set; } = Screen.DefaultSize;

    /// <summary>Everything the game plays; a host with a sound device pulls it for samples.</summary>
    public Mixer Mixer { get; } = new();

    internal WaitList Waits { get; }

    internal List<Routine> RoutineList { get; } = [];

    internal List<Tween> TweenList { get; } = [];

    /// <summary>Pending routines, waits and tweens, for checks that nothing is left running.</summary>
    public int PendingCount => RoutineList.Count + Waits.Count + TweenList.Count;

    /// <summary>Runs one frame, in the engine's fixed order.</summary>
    public void Step()
    {
        MakeCurrent();
        foreach (var scene in Scenes.RunningArray)
            scene.TakeStarts();
        Pointer.BeginFrame(Clock.RealTime);
        Context.RunPosted();
        foreach (var scene in Scenes.RunningArray)
            scene.RunStarts();
        ForEachSystem(static system => system.Simulate());
        ForEachSystem(static system => system.HandlePointer());
        foreach (var scene in Scenes.RunningArray)
            scene.RunUpdates();
        RunRoutines();
        Waits.Run();
        RunTweens();
        ForEachSystem(static system => system.Animate());
        foreach (var scene in Scenes.RunningArray)
            scene.RunLateUpdates();
        foreach (var scene in Scenes.RunningArray)
            scene.RunDestruction();
        Scenes.FinishLoads();
        Mixer.Step();
        Clock.Advance();
    }

    /// <summary>Fills a draw list with what the scenes show now. Nothing in the game changes.</summary>
    public void Draw(DrawList list)
    {
        MakeCurrent();
        list.Begin(ScreenSize);
        foreach (var scene in Scenes.RunningArray)
        {
            // By index: an enumerator through the interface would be garbage in every frame.
            var systems = scene.Systems;
            for (var index = 0; index < systems.Count; index++)
                systems[index].Draw(list);
        }
    }

    /// <summary>The program went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Application.SetPaused(paused);
    }

    public void Dispose()
    {
        MakeCurrent();
        Application.Quit();
        Scenes.Unload();
        Mixer.StopAll();
        Waits.Clear();
        RoutineList.Clear();
        TweenList.Clear();
        if (Current == this)
        {
            Current = null;
            Clock.Current = null;
            Scenes.Current = null;
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }

    private void MakeCurrent()
    {
        Current = this;
        Clock.Current = Clock;
        if (Scenes != null)
            Scenes.Current = Scenes;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    private void ForEachSystem(Action<SceneSystem> step)
    {
        foreach (var scene in Scenes.RunningArray)
        {
            var systems = scene.Systems;
            for (var index = 0; index < systems.Count; index++)
            {
                try
                {
                    step(systems[index]);
                }
                catch (Exception error)
                {
                    Log.Exception(error, systems[index].GetType().Name);
                }
            }
        }
    }

    private void RunRoutines()
    {
        // Routines started during this pass wait for the next frame: they have already run up to their first wait.
        var count = RoutineList.Count;
        var kept = 0;
        for (var index = 0; index < RoutineList.Count; index++)
        {
            var routine = RoutineList[index];
            var keep = index >= count || routine.Step(Clock);
            if (keep)
                RoutineList[kept++] = routine;
        }

        RoutineList.RemoveRange(kept, RoutineList.Count - kept);
    }

    private void RunTweens()
    {
        var count = TweenList.Count;
        var kept = 0;
        for (var index = 0; index < TweenList.Count; index++)
        {
            var tween = TweenList[index];
            var keep = index >= count ? tween.IsRunning : tween.Step(Clock);
            if (keep)
                TweenList[kept++] = tween;
        }

        TweenList.RemoveRange(kept, TweenList.Count - kept);
    }
}
