namespace Carom;

public sealed partial class AdMobNativeAdConfigPool
{
    /// <summary>One configuration: the key a view asks for, its refresh, and the ad unit ids to try.</summary>
    public sealed class NativeAdConfig
    {
        public string key = "";
        public float refresh_interval;
        public string[] ids = [];
    }
}
