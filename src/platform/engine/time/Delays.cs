namespace Carom.Engine;

/// <summary>
/// Awaitable waits on the frame loop. A wait with an owner ends quietly when its owner is destroyed: the code
/// after it never runs.
/// </summary>
public static class Delays
{
    private static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("No game is running.");

    /// <summary>Game seconds, or real seconds when asked.</summary>
    public static Task Seconds(float seconds, SceneObject? owner = null, bool realTime = false)
    {
        var runtime = Runtime;
        var clock = runtime.Clock;
        var until = (realTime ? clock.RealTime : clock.Time) + seconds;
        return runtime.Waits.Add(owner, () => (realTime ? clock.RealTime : clock.Time) >= until - 1e-9);
    }

    public static Task NextFrame(SceneObject? owner = null) => Frames(1, owner);

    public static Task Frames(int frames, SceneObject? owner = null)
    {
        var runtime = Runtime;
        var until = runtime.Clock.Frame + frames;
        return runtime.Waits.Add(owner, () => runtime.Clock.Frame >= until);
    }

    public static Task Until(Func<bool> condition, SceneObject? owner = null) =>
        condition() ? Task.CompletedTask : Runtime.Waits.Add(owner, condition);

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
