using static SDL.SDL3;

namespace Carom.Desktop;

/// <summary>What the desk does for the game: opens web addresses in the user's browser.</summary>
public sealed class DesktopServices : IHostServices
{
    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }
}
