/*
 * Reports reachability from the script's Offline switch, read afresh each time.
 */
namespace Carom.Services;

public sealed class LocalReachability(ServiceScript script) : INetworkReachability
{
    public bool IsReachable => !script.Offline;
}
