using System.Numerics;

namespace Wildkeep.Net.Wire;

/// <summary>One decoded message; which fields mean something depends on <see cref="type"/> (see MessageCodec).</summary>
internal sealed class WireMessage
{
    public MessageType type;
    public int identity;        // Spawn, Despawn, Command, ClientCall, Sync
    public int number;          // Hello/Probe/Answer: version; Welcome: connection; Spawn: owner
    public uint magic;          // Hello, Probe, Answer
    public uint keyHash;        // Probe, Answer
    public string text = "";    // Hello: key; Welcome/Answer: host name; Refuse: reason; Spawn: template
    public string text2 = "";   // Hello: player name
    public Vector3 position;    // Spawn
    public Quaternion rotation; // Spawn
    public byte messageId;      // Command, ClientCall
    public uint mask;           // Sync
    public ushort port;         // Answer: game port
    public byte players, maxPlayers; // Answer
    public NetValue[] values = [];
}
