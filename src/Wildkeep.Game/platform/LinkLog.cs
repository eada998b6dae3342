using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The link opener of tests and scripted runs: it notes and logs each address and opens nothing.</summary>
public sealed class LinkLog : ILinkOpener
{
    public readonly List<string> opened = new();

    public void Open(string address)
    {
        opened.Add(address);
        Log.Info("Link (not opened in this run): " + address);
    }
}
