using LiteNetLib;

namespace Wildkeep.Net;

/// <summary>The host's view of one connected client.</summary>
public sealed class NetConnection
{
    internal NetConnection(int id, string playerName, string address, NetPeer peer)
    {
        this.id = id;
        this.playerName = playerName;
        this.address = address;
        this.peer = peer;
    }

    /// <summary>Its connection number, 1 and up; owners of objects are named by it.</summary>
    public int id { get; }
    public string playerName { get; }
    internal NetPeer peer { get; }
    /// <summary>Set once the welcome and the live objects have been sent.</summary>
    public bool isWelcomed { get; internal set; }
    /// <summary>Where it connects from, "address:port".</summary>
    public string address { get; }
    /// <summary>Round trip in milliseconds, as LiteNetLib measures it.</summary>
    public int roundTripMs => peer.RoundTripTime;

    public override string ToString() => $"connection {id} ({playerName}, {address})";
}
