namespace Carom.Services;

/// <summary>Hands work to the running game's frame loop, which runs it at the start of the next frame.</summary>
public sealed class FrameDispatcher : IMainThreadDispatcher
{
    private readonly FrameContext? _context = Runtime.Current?.Context;

    public void RunOnMainThread(Action action)
    {
        var context = _context ?? Runtime.Current?.Context ?? throw new InvalidOperationException("No game is running.");
        context.Post(action);
    }
}
