using System.Diagnostics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Opens addresses in the desktop's own browser. Only the program installs it, and only for a player's run: tests
/// and scripted runs keep the <see cref="LinkLog"/>, so they never open anything outside the game.
/// </summary>
public sealed class SystemBrowser : ILinkOpener
{
    public void Open(string address)
    {
        // Only absolute web addresses come here (LinkSettings refuses anything else); the check is repeated so no
        // other kind of path can ever reach the shell.
        if (!LinkSettings.IsWebAddress(address)) { Log.Warn("Not a web address, not opened: " + address); return; }
        try
        {
            if (OperatingSystem.IsLinux()) Process.Start(new ProcessStartInfo("xdg-open") { ArgumentList = { address }, UseShellExecute = false });
            else Process.Start(new ProcessStartInfo(address) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn("The browser could not be opened: " + e.Message);
        }
    }
}
