using System.Collections.Concurrent;

namespace Carom.Engine;

/// <summary>
/// Where awaited code resumes: on the game's own thread, at the start of a frame. Work posted from other threads
/// waits here too, so that no game state is touched off the main thread.
/// </summary>
public sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Game code never blocks on the main thread.");

    public override SynchronizationContext CreateCopy() => this;

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    /// <summary>Runs what was posted before this call; what they post in turn waits for the next frame.</summary>
    internal void RunPosted()
    {
        var count = _posted.Count;
        for (var index = 0; index < count && _posted.TryDequeue(out var work); index++)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                Log.Exception(error, "posted work");
            }
        }
    }
}
