namespace Wildkeep;

/// <summary>The platform's network reachability: whether the gold purchases can reach the cloud now.</summary>
public interface INetworkReachability
{
    bool isReachable { get; }
}
