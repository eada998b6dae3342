/*
 * Checks the table that links translation keys to the provider's static label texts, first against
 * the language documents and then against the fields themselves. FieldsFilledBy finds an entry's
 * target by calling its setter with a unique marker and searching the static strings for it by
 * reflection. Since this writes to state shared by the whole process, the class sits in a
 * collection that does not run in parallel, and the labels are reset after every probe.
 */
using System.Reflection;
using Wildkeep;

namespace Wildkeep.Tests;

/// <summary>Tests that write the class-wide label texts run alone, so no other test sees their markers.</summary>
[CollectionDefinition("TranslationProvider statics", DisableParallelization = true)]
public class TranslationProviderStatics;

/// <summary>The table that ties each static label text of the translation provider to its key.</summary>
[Collection("TranslationProvider statics")]
public class LocalisationLabelTableTests
{
    /// <summary>Keys present in the documents that no screen or message reads.</summary>
    static readonly string[] neverLookedUp =
    [
        "crafting.crossbowbody.build.label", "interact.chop.label", "interact.smelt.label",
        "inventory.board.label", "inventory.hedge.build.label", "multiplayer.lobby.join.with.ip.label",
    ];

    // Candidates only: the provider may hold other class-wide texts; the table decides which are labels.
    static readonly FieldInfo[] labelTexts = typeof(TranslationProvider)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(string))
        .ToArray();

    /// <summary>
    /// Two more texts than keys, because common.yes.label and common.no.label fill two texts each.
    /// </summary>
    [Fact]
    public void Table_has_426_texts_over_424_keys()
    {
        Assert.Equal(426, TranslationProvider.labelFields.Length);
        Assert.Equal(424, TranslationProvider.labelFields.Select(l => l.key).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(LocalisationDocumentTests.TranslatedCodes), MemberType = typeof(LocalisationDocumentTests))]
    public void Looked_up_keys_are_the_documents_keys_but_six(string code)
    {
        var documentKeys = LocalisationDocumentTests.Items(code).Select(i => i.key).ToHashSet();
        var lookedUp = TranslationProvider.labelFields.Select(l => l.key).ToHashSet();

        // Every key the table asks for must exist in the document; the next check covers the other
        // direction, where 430 document keys less 424 looked up leave the six listed.
        Assert.Empty(lookedUp.Except(documentKeys));
        Assert.Equal(neverLookedUp.Order(StringComparer.Ordinal), documentKeys.Except(lookedUp).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The names after the key are gathered into the params array, so a row can expect one text or
    /// several. The rows cover keys whose text has a different name as well as some that follow the
    /// plain rule.
    /// </summary>
    [Theory]
    [InlineData("bait.nothing.caught.label", "baitnothingcaughtlabel")]
    [InlineData("common.connect.to.internet.first.lable", "commonconnecttointernetfirstlable")]
    [InlineData("settings.quality.title", "settingsqualitytitle")]
    [InlineData("main.menu.play.survival.label", "mainMenuStartSurvival")]
    [InlineData("main.menu.play.creative.label", "mainMenuStartCreative")]
    [InlineData("main.menu.play.multiplayer.coop.label", "mainMenuStartMultiplayerCoop")]
    [InlineData("main.menu.delete.save.label", "mainMenuStartDeleteSave")]
    [InlineData("main.menu.char.select.label", "mainMenuStartCharSelect")]
    [InlineData("main.menu.delete.files.dialog.label", "mainMenuStartAreYouSureDeleteDialog")]
    [InlineData("common.yes.label", "commonYES", "commonyeslabel")]
    [InlineData("common.no.label", "commonNO", "commonnolabel")]
    [InlineData("crafting.chestarmor.build.label", "craftinglegschestbuildlabel")]
    public void Key_fills_the_texts_named_for_it(string key, params string[] fields)
    {
        Assert.Equal(fields.Order(StringComparer.Ordinal), FieldsFilledBy().Where(p => p.key == key).Select(p => p.field).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_other_key_fills_the_text_named_after_it_without_dots()
    {
        string[] renamed =
        [
            "main.menu.play.survival.label", "main.menu.play.creative.label", "main.menu.play.multiplayer.coop.label",
            "main.menu.delete.save.label", "main.menu.char.select.label", "main.menu.delete.files.dialog.label",
            "common.yes.label", "common.no.label", "crafting.chestarmor.build.label",
        ];
        var filled = FieldsFilledBy();

        // As many different fields as entries, so no two entries write the same text.
        Assert.Equal(426, filled.Select(p => p.field).Distinct().Count());
        // Removing the dots is the whole rule, with case kept: settings.quality.title fills
        // settingsqualitytitle. A new key that departs from it has to be added to the list above.
        Assert.All(filled.Where(p => !renamed.Contains(p.key)), p => Assert.Equal(p.key.Replace(".", ""), p.field));
    }

    [Fact]
    public void ResetLabels_clears_every_text()
    {
        // The names are collected before the texts are filled, since FieldsFilledBy resets the
        // labels when it ends.
        var names = FieldsFilledBy().Select(p => p.field).ToHashSet();
        // Each text gets its key as a value, so that a null afterwards proves it was cleared and
        // not merely never set.
        foreach (var (key, set, _) in TranslationProvider.labelFields) set(key);

        TranslationProvider.ResetLabels();

        // Limited to the fields the table writes, because other static strings of the provider
        // need not be null.
        Assert.All(labelTexts.Where(f => names.Contains(f.Name)), f => Assert.Null(f.GetValue(null)));
    }

    /// <summary>Which static text each table entry writes, found by writing a marker through it.</summary>
    static List<(string key, string field)> FieldsFilledBy()
    {
        try
        {
            var result = new List<(string key, string field)>();
            for (int i = 0; i < TranslationProvider.labelFields.Length; i++)
            {
                var (key, set, _) = TranslationProvider.labelFields[i];
                // The index makes each marker unique, so markers left by earlier entries cannot
                // match; equality also keeps #1 apart from #10.
                string marker = $"#{i}";
                set(marker);
                var written = labelTexts.Where(f => (string?)f.GetValue(null) == marker).ToArray();
                // None would mean the setter reaches no public static string, and more than one
                // that it writes several; either way the message names the entry.
                Assert.True(written.Length == 1, $"entry {i} ({key}) writes {written.Length} texts");
                result.Add((key, written[0].Name));
            }
            return result;
        }
        finally
        {
            // Runs even when an assertion above fails, so no marker is left in the static texts
            // for a later test.
            TranslationProvider.ResetLabels();
        }
    }
}
