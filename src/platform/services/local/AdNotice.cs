namespace Carom.Services;

/// <summary>
/// A small card that the stage shows for a while over the game, such as the thanks after a rating. It takes no
/// presses: the game goes on under it.
/// </summary>
public sealed record AdNotice(string Title, string Line, double ShownAt, float Seconds)
{
    public bool IsOver(double realNow) => realNow - ShownAt >= Seconds;

    /// <summary>How far along the card's time is, 0 to 1.</summary>
    public float Progress(double realNow) => Math.Clamp((float)((realNow - ShownAt) / Seconds), 0, 1);
}
