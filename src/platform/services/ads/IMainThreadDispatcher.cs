namespace Carom.Services;

/// <summary>Moves work from a network's own threads onto the game's main thread, to run in the next frame.</summary>
public interface IMainThreadDispatcher
{
    void RunOnMainThread(Action action);
}
