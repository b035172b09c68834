namespace Carom;

/// <summary>What the sample scenes write down of the ad layer's reports.</summary>
internal static class SampleLog
{
    public static void AdPaid(
        string? placement, string adUnit, string network, string format, double revenue, string currency) =>
        Log.Warning(string.Format("Ad paid: {0}, {1}, {2}, {3}, {4}", format, placement, adUnit, network, revenue * 1000));
}
