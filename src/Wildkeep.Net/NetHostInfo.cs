using System.Net;

namespace Wildkeep.Net;

/// <summary>A host that answered a search: where to connect and what it said about itself.</summary>
public sealed record NetHostInfo(string name, IPAddress address, int gamePort, int version, int players, int maxPlayers);
