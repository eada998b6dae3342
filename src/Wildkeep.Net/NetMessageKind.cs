namespace Wildkeep.Net;

/// <summary>Which way a declared message goes.</summary>
public enum NetMessageKind : byte
{
    /// <summary>From the object's owner to the host, run there ("Cmd…").</summary>
    Command = 1,
    /// <summary>From the host to every copy of the object, the host's own included ("Rpc…").</summary>
    ClientCall = 2,
}
