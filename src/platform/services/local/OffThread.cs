namespace Carom.Services;

/// <summary>
/// Raises a callback from a worker thread, as a real network does, and waits for it: the handler on the other side
/// may only hand work to the main thread, and the wait keeps a stepped test in step.
/// </summary>
internal static class OffThread
{
    public static void Raise(Action callback)
    {
        try
        {
            Task.Run(callback).Wait();
        }
        catch (AggregateException error)
        {
            Log.Exception(error.InnerException ?? error, "ad network callback");
        }
    }
}
