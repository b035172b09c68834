namespace Carom.Panels;

/// <summary>The prompt to rate the game.</summary>
public sealed partial class RatingPanel : Panel
{
    /// <summary>The prompt may show at the next level change.</summary>
    public bool allow = true;
}
