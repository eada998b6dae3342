namespace Wildkeep;

/// <summary>The desktop's reachability: its cloud is a file beside the saves, always within reach.</summary>
public sealed class LocalNetworkReachability : INetworkReachability
{
    public bool isReachable => true;
}
