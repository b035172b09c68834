/*
 * Gives the JSON reader a root object, whose entries LoadFrom filters into the pool.
 */
using System.Text.Json.Serialization;

namespace Carom;

public sealed partial class AdMobNativeAdConfigPool
{
    /// <summary>The configuration text's root object.</summary>
    public sealed class TempAllConfigs
    {
        /// <summary>
        /// Entries may be null, because a JSON array can hold null; LoadFrom skips those.
        /// </summary>
        [JsonPropertyName("configs")]
        public List<NativeAdConfig?> configs = [];
    }
}
