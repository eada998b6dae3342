using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A trader's side of a conversation: it greets whoever walks up (one greeting at random, said in the speech
/// text above its head), offers the player its questions, and answers them; the first question opens its trade
/// panel, the third says goodbye. The speech clears when the player walks away.
/// </summary>
public sealed class NpcPlayerChatOptions : Behaviour
{
    public string[] greetingMessages = [];
    public string[] interactMessage_1_Questions = [], interactMessage_1_Anwsers = [];
    // Further question sets, kept for traders with more to say; the game offers only the first.
    public string[] interactMessage_2_Questions = [], interactMessage_2_Anwsers = [], interactMessage_3_Questions = [], interactMessage_3_Anwsers = [];
    /// <summary>The speech text above the trader's head.</summary>
    public UIText? textView;
    /// <summary>The trade panel the first question opens; the <see cref="ShopNPC"/>'s above this behaviour when unset.</summary>
    public GameObject? tradePanel;
    public AudioSource? voice;
    public string greetingClip = "murmur";

    // The player meets the volume with its body and its own trigger: one arrival, one departure.
    readonly Dictionary<GameObject, int> inside = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        inside.TryGetValue(other.gameObject, out int n);
        inside[other.gameObject] = n + 1;
        if (n == 0) Greet();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag != "Player" || !inside.TryGetValue(other.gameObject, out int n)) return;
        if (n > 1) { inside[other.gameObject] = n - 1; return; }
        inside.Remove(other.gameObject);
        Say("");
    }

    /// <summary>The trader's way in: a greeting, and the player of this device gets the questions.</summary>
    public void openChatOptions(GameObject player)
    {
        Greet();
        var pc = player.GetComponent<PlayerControllerManager>();
        if (pc != null && pc.isLocalPlayer && !MainMenu.isMultiplayer) pc.setChatOptions(interactMessage_1_Questions, this);
    }

    /// <summary>The player chose a question.</summary>
    public void reciaveMessage(NpcChatButtonOptions button)
    {
        switch (button.buttonIndex)
        {
            case 0:
                Say(Answer(0));
                (tradePanel ?? GetComponentInParent<ShopNPC>()?.npcShopUI)?.SetActive(true);
                break;
            case 1:
                Say(Answer(1));
                break;
            case 2:
                Say(TraderTexts.Of(TraderTexts.Goodbye));
                break;
        }
    }

    /// <summary>What the speech text shows now ("" when silent).</summary>
    public string speech => textView?.text ?? "";

    void Greet()
    {
        if (greetingMessages.Length == 0) return;
        Say(greetingMessages[random.Range(0, greetingMessages.Length)]);
        voice?.PlayOneShot(greetingClip, 0.8f);
    }

    string Answer(int i) => i < interactMessage_1_Anwsers.Length ? interactMessage_1_Anwsers[i] : "";

    void Say(string text)
    {
        if (textView != null) textView.text = text;
    }
}
