namespace Carom.Engine;

/// <summary>
/// Awaitable waits on the frame loop. A wait with an owner ends quietly when its owner is destroyed: the code
/// after it never runs.
/// </summary>
public static class Delays
{
    private static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("No game is running.");

    /// <summary>Game seconds, or real seconds when asked. Await it once, as every wait here.</summary>
    public static ValueTask Seconds(float seconds, SceneObject? owner = null, bool realTime = false)
    {
        var runtime = Runtime;
        var clock = runtime.Clock;
        return runtime.Waits.AddTime(owner, (realTime ? clock.RealTime : clock.Time) + seconds, realTime);
    }

    public static ValueTask NextFrame(SceneObject? owner = null) => Frames(1, owner);

    public static ValueTask Frames(int frames, SceneObject? owner = null)
    {
        var runtime = Runtime;
        return runtime.Waits.AddFrame(owner, runtime.Clock.Frame + frames);
    }

    public static ValueTask Until(Func<bool> condition, SceneObject? owner = null) =>
        condition() ? ValueTask.CompletedTask : Runtime.Waits.Add(owner, condition);

    /// <summary>Runs an action after a wait, unless the owner is gone by then.</summary>
    public static async Task After(float seconds, Action action, SceneObject? owner = null, bool realTime = false)
    {
        await Seconds(seconds, owner, realTime);
        action();
    }

    /// <summary>Lets a task run on without being awaited; if it fails, the failure is logged.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }

        task.ContinueWith(Report, TaskContinuationOptions.ExecuteSynchronously);
    }

    private static void Report(Task task)
    {
        if (task.Exception is { } error)
            Log.Exception(error.InnerExceptions.Count == 1 ? error.InnerException! : error, "task");
    }
}
