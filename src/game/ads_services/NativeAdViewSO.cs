namespace Carom;

/// <summary>A house ad that a native view shows while it has no ad of its own, and the link of its button.</summary>
public sealed class NativeAdViewSO
{
    public NativeAdData data = new();
    public string url = "";
}
