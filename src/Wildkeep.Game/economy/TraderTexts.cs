/*
 * Holds the texts as pairs of language key and English default, and turns them into display text
 * only when Of is called. Of looks up the key's label and falls back to the English through
 * checkForExistance; its array form does this for each pair. In the conversations, questions and
 * answers belong together by index, so their order matters.
 */
namespace Wildkeep;

/// <summary>
/// The traders' own words and the clothing shop's texts, each a language key with its English default: what
/// the crystal trader and the tailor say and are asked, and the shop's and the wardrobe's labels and toasts.
/// </summary>
public static class TraderTexts
{
    /// <summary>
    /// Must stay above the question arrays: static initialisers run in textual order, so an array
    /// declared earlier would copy a pair of nulls.
    /// </summary>
    public static readonly (string key, string english) Goodbye = ("npc.chat.goodbye.label", "Goodbye");

    public static readonly (string key, string english)[] CrystalGreetings =
        [("npc.crystal.greeting1.label", "Crystals! Fresh from the caves!"), ("npc.crystal.greeting2.label", "Hello, traveller. Got any crystals?")];
    /// <summary>
    /// Question 0 goes with answer 0 and question 1 with answer 1; Goodbye, at index 2, has no
    /// entry in CrystalAnswers.
    /// </summary>
    public static readonly (string key, string english)[] CrystalQuestions =
        [("npc.crystal.question1.label", "What can I trade?"), ("npc.crystal.question2.label", "Where do crystals come from?"), Goodbye];
    /// <summary>
    /// The first answer states the rate that ShopNPC.Trade applies, one crystal for one item, so
    /// the two must change together.
    /// </summary>
    public static readonly (string key, string english)[] CrystalAnswers =
        [("npc.crystal.answer1.label", "One crystal buys meat, a bolt or a seed."), ("npc.crystal.answer2.label", "Break the glowing rocks with your pickaxe.")];

    public static readonly (string key, string english)[] TailorGreetings =
        [("npc.tailor.greeting1.label", "Welcome! Fine clothes for fine survivors."), ("npc.tailor.greeting2.label", "Ah, a customer! Let me take your measure.")];
    public static readonly (string key, string english)[] TailorQuestions =
        [("npc.tailor.question1.label", "What do you sell?"), ("npc.tailor.question2.label", "How do I get gold coins?"), Goodbye];
    /// <summary>
    /// The amounts 30 and 5 are plain text here, not read from any price value.
    /// </summary>
    public static readonly (string key, string english)[] TailorAnswers =
        [("npc.tailor.answer1.label", "Hats, shirts, trousers and suits. 30 gold coins each."), ("npc.tailor.answer2.label", "I give 5 gold coins for each gold bar you bring.")];

    public static readonly (string key, string english) ShopTitle = ("clothing.shop.title.label", "Tailor");
    public static readonly (string key, string english) ShopHint = ("clothing.shop.hint.label", "Try your clothes on at the wardrobe.");
    public static readonly (string key, string english) NoGoldCoins = ("clothing.no.gold.coins.label", "No gold coins!");
    public static readonly (string key, string english) BoughtItem = ("clothing.bought.item.label", "Bought an item!");
    public static readonly (string key, string english) Wardrobe = ("interact.wardrobe.label", "Wardrobe");
    public static readonly (string key, string english) WardrobeHint = ("clothing.wardrobe.hint.label", "Try on your clothes");
    public static readonly (string key, string english) TakeAllOff = ("clothing.wardrobe.clear.label", "Take all off");
    public static readonly (string key, string english) NothingOwned = ("clothing.wardrobe.empty.label", "Buy clothes from the tailor or craft armour to wear them here.");

    /// <summary>The text in the player's language, or its English default.</summary>
    public static string Of((string key, string english) text) => TranslationProvider.checkForExistance(TranslationProvider.Label(text.key), text.english);

    /// <summary>
    /// Select picks the single-pair overload; the new array keeps order and length, so indexes
    /// still match.
    /// </summary>
    public static string[] Of((string key, string english)[] texts) => texts.Select(Of).ToArray();
}
