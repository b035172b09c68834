using Carom.Desktop;

namespace Carom.Tests.Platform.Desktop;

/// <summary>A hidden window whose GL context the renderer tests draw with, opened once for them all.</summary>
public sealed class OffscreenGl : IDisposable
{
    private GlWindow? _window;

    public GlWindow Window => _window ??= Open();

    public void Dispose() => _window?.Dispose();

    private static GlWindow Open()
    {
        VirtualDisplay.Use();
        return GlWindow.Open("Carom tests", 64, 64, hidden: true);
    }
}
