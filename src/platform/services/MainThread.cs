namespace Carom.Services;

/// <summary>Brings the end of a service's task back to the game's main thread.</summary>
public static class MainThread
{
    /// <summary>Runs <paramref name="continuation"/> on the main thread, in the frame after the task ends.</summary>
    public static void ContinueOnMainThread<T>(this T task, Action<T> continuation) where T : Task
    {
        var context = Runtime.Current?.Context ?? throw new InvalidOperationException("No game is running.");
        task.ContinueWith(
            _ => context.Post(() => continuation(task)), TaskContinuationOptions.ExecuteSynchronously);
    }
}
