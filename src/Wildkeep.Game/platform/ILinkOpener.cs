namespace Wildkeep;

/// <summary>Opens a web address outside the game (the device's browser or store app).</summary>
public interface ILinkOpener
{
    void Open(string address);
}
