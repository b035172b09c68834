namespace Carom.Panels;

/// <summary>The screen after a level: the stars and coins of a win, or the lose menu with its skip offer.</summary>
public sealed partial class FinishGamePanel : Panel
{
    /// <summary>The stars shown; -1 while the lose menu is up.</summary>
    public int Stars { get; private set; } = -1;

    public bool SkipOffered { get; private set; }

    public Task SetRewardByStars(int star)
    {
        Stars = star;
        SkipOffered = false;
        Show();
        return Task.CompletedTask;
    }

    public void ShowLoseMenu(bool showSkip)
    {
        Stars = -1;
        SkipOffered = showSkip;
        Show();
    }
}
