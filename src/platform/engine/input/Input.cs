namespace Carom.Engine;

/// <summary>The running game's pointer and screen.</summary>
public static class Input
{
    public static Pointer Pointer =>
        Runtime.Current?.Pointer ?? throw new InvalidOperationException("No game is running.");
}
