using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The countdown shown to every player once all are ready: "Match Starting in 4" … "1".</summary>
public sealed class LobbyCountdownPanel : Behaviour
{
    public UIText? UIText;
}
