using System.Net.NetworkInformation;
using Engine.Core;

namespace Engine.Net;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Whether the internet can be reached, and how. The desktop has no carrier network: any
/// working interface counts as the local area network. The answer comes from <see cref="Provider"/>,
/// which tests replace; a new engine loop puts the detecting one back.</summary>
public static class Reachability
{
    static Reachability() => EngineLoop.Resetting += static () => Provider = Detect;

    public static Func<NetworkReachability> Provider { get; set; } = Detect;

    public static NetworkReachability Internet => Provider();

    /// <summary>A server on this machine is always reachable; any other needs the internet.</summary>
    public static bool CanReach(Uri url) => url.IsLoopback || Internet != NetworkReachability.NotReachable;

    private static NetworkReachability Detect() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
