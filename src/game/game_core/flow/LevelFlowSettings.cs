namespace Carom.Manager;

/// <summary>The values of the level flow that the remote configuration may change; these are the shipped ones.</summary>
public sealed class LevelFlowSettings
{
    public int UnlockKestronLevel { get; set; } = 15;

    public int UnlockTarvelLevel { get; set; } = 10;

    public int UnlockZorviaLevel { get; set; } = 20;

    /// <summary>Below this level no interstitial comes between levels or on the way home.</summary>
    public int MinLevelShowAd { get; set; } = 3;

    /// <summary>The levels after which the rating prompt may show, split by '|'.</summary>
    public string ShowRateLevelData { get; set; } = "2|5|9|15|25";
}
