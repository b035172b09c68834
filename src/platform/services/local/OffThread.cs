using System.Collections.Concurrent;

namespace Carom.Services;

/// <summary>
/// Raises callbacks on a thread of the networks' own, as a real network does, and waits for each: the handler on
/// the other side may only hand work to the main thread, and the wait keeps a stepped test in step.
/// </summary>
internal static class OffThread
{
    private static readonly BlockingCollection<(Action Callback, ManualResetEventSlim Done)> Work = [];
    private static readonly Thread Worker = new(Run) { IsBackground = true, Name = "Ad network" };

    static OffThread() => Worker.Start();

    public static void Raise(Action callback)
    {
        // A callback that raises another runs it in place: waiting for itself would never end.
        if (Thread.CurrentThread == Worker)
        {
            callback();
            return;
        }

        using var done = new ManualResetEventSlim();
        Work.Add((callback, done));
        done.Wait();
    }

    private static void Run()
    {
        foreach (var (callback, done) in Work.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception error)
            {
                Log.Exception(error, "ad network callback");
            }
            finally
            {
                done.Set();
            }
        }
    }
}
