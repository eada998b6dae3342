using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>One question button of the player's chat panel: its place in the trader's list and its text.</summary>
public sealed class NpcChatButtonOptions : Behaviour
{
    public int buttonIndex;
    public string chatText = "";
    /// <summary>Taken off the panel (it is destroyed at the end of the frame).</summary>
    public bool isGone;

    /// <summary>Writes the question into the button's label.</summary>
    public void setupButton()
    {
        var label = GetComponentInChildren<UIText>(true);
        if (label != null) label.text = chatText;
    }
}
