namespace Carom.Engine;

/// <summary>What the program that runs the game does for it: a window on a desk, or nothing in a test.</summary>
public interface IHostServices
{
    void OpenUrl(string url);
}

/// <summary>A host that does nothing outside the game, as in a test or a tool.</summary>
public sealed class QuietHost : IHostServices
{
    public List<string> OpenedUrls { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
