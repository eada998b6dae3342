using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The player's side of a conversation with a trader: the question buttons in its chat panel.</summary>
public partial class PlayerControllerManager
{
    /// <summary>The chat panel: a column the question buttons stand in.</summary>
    public GameObject? chatoptonsUI;
    /// <summary>Makes one question button under the given parent (the button template).</summary>
    public Func<Transform, GameObject>? chatBtn;

    /// <summary>Shows the panel with one button per question, in order; a tap passes the choice to <paramref name="npcChatOptons"/>.</summary>
    public void setChatOptions(IReadOnlyList<string> chatoptons, NpcPlayerChatOptions npcChatOptons)
    {
        if (chatoptonsUI == null) return;
        chatoptonsUI.SetActive(true);
        RemoveChatButtons();
        if (chatBtn == null) return;
        for (int i = 0; i < chatoptons.Count; i++)
        {
            var go = chatBtn(chatoptonsUI.transform);
            go.name = "onChatButtonClick:" + i;
            var option = go.GetComponent<NpcChatButtonOptions>() ?? go.Add(new NpcChatButtonOptions());
            option.buttonIndex = i;
            option.chatText = chatoptons[i];
            option.setupButton();
            go.GetComponent<Button>()?.onClick.Add(() => onChatButtonClick(option, npcChatOptons));
        }
    }

    /// <summary>The chosen question goes to the trader, then the buttons go.</summary>
    public void onChatButtonClick(NpcChatButtonOptions s, NpcPlayerChatOptions npcChatOptons)
    {
        npcChatOptons.reciaveMessage(s);
        RemoveChatButtons();
    }

    /// <summary>Removes the buttons; the panel stays (an empty column shows nothing).</summary>
    public void cleanupChatOptionsUI() => RemoveChatButtons();

    /// <summary>The question buttons on show.</summary>
    public int chatButtonCount => chatoptonsUI == null ? 0 : chatoptonsUI.transform.Children.Count(c => c.gameObject.GetComponent<NpcChatButtonOptions>() is { isGone: false });

    void RemoveChatButtons()
    {
        if (chatoptonsUI == null) return;
        foreach (var child in chatoptonsUI.transform.Children.ToArray())
        {
            if (child.gameObject.GetComponent<NpcChatButtonOptions>() is { } option) option.isGone = true;
            // Out of the column at once, so new buttons take their place in this frame; gone at its end.
            child.gameObject.SetActive(false);
            Destroy(child.gameObject);
        }
    }
}
