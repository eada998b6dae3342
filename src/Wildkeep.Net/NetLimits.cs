namespace Wildkeep.Net;

/// <summary>
/// The bounds every message is decoded against. A message that breaks one is dropped whole, so a peer can
/// never make us allocate, loop or store more than these allow.
/// </summary>
public static class NetLimits
{
    /// <summary>Largest whole message, type byte included. A spawn with every synchronised value fits well inside.</summary>
    public const int MaxMessageBytes = 1200;
    /// <summary>Longest string, in UTF-8 bytes (names, texts of arguments, reasons).</summary>
    public const int MaxStringBytes = 256;
    /// <summary>Longest template or message name, in characters.</summary>
    public const int MaxNameLength = 64;
    /// <summary>Most arguments of one command or client call.</summary>
    public const int MaxArguments = 8;
    /// <summary>Most synchronised fields of one template (one bit each in the dirty mask).</summary>
    public const int MaxSyncFields = 32;
    /// <summary>Most commands and client calls declared on one template (the message id is a byte).</summary>
    public const int MaxMessagesPerTemplate = 128;
}
