namespace Carom.Services;

/// <summary>How the local networks answer for one kind of ad. Tests change it to stage awkward moments.</summary>
public sealed class FormatScript
{
    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LoadSeconds { get; set; } = 1;

    /// <summary>Every load comes back without an ad.</summary>
    public bool NoFill { get; set; }

    /// <summary>These ad unit ids never fill.</summary>
    public HashSet<string> FailingIds { get; } = [];

    /// <summary>The next loads that come back without an ad, whatever their id.</summary>
    public int FailNextLoads { get; set; }

    /// <summary>Shown ads fail to display.</summary>
    public bool FailDisplay { get; set; }

    /// <summary>Loads are taken and never answered.</summary>
    public bool NeverReady { get; set; }

    /// <summary>What each impression reports, in the currency. House ads earn nothing.</summary>
    public double Revenue { get; set; }

    /// <summary>Banners asked for as collapsible come back plain.</summary>
    public bool NotCollapsible { get; set; }

    /// <summary>The ad unit ids asked for, in order.</summary>
    public List<string> Requested { get; } = [];

    internal bool Fills(string adUnitId, bool online)
    {
        if (!online || NoFill || FailingIds.Contains(adUnitId))
            return false;
        if (FailNextLoads <= 0)
            return true;
        FailNextLoads--;
        return false;
    }
}
