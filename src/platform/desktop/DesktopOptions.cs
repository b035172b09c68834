namespace Carom.Desktop;

/// <summary>How the game's window looks when it opens.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Carom";

    /// <summary>The window's icon as SVG markup, rasterised when the window opens.</summary>
    public string? IconSvg { get; init; }

    /// <summary>How much of the display's usable height the window takes at first.</summary>
    public float HeightShare { get; init; } = 0.85f;

    /// <summary>Waits for the display before each picture, so that none tears.</summary>
    public bool Vsync { get; init; } = true;
}
