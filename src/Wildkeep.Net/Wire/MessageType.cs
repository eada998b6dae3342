namespace Wildkeep.Net.Wire;

/// <summary>The first byte of every message.</summary>
internal enum MessageType : byte
{
    Hello = 1,      // client → host, inside the connection request
    Welcome = 2,    // host → client, once accepted
    Refuse = 3,     // host → client, inside the rejection
    Spawn = 10,     // host → client
    Despawn = 11,   // host → client
    Command = 20,   // client → host
    ClientCall = 21,// host → client
    Sync = 30,      // host → client
    Probe = 40,     // searcher → host's discovery port, unconnected
    Answer = 41,    // host's discovery port → searcher, unconnected
}
