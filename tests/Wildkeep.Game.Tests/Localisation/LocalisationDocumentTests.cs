/*
 * Checks the language documents embedded in the game assembly and the parser that reads them. Most
 * tests go through Items, which fetches a document by code, parses it and insists on success, or
 * through Table, which turns the items into a lookup by key. English serves as the baseline for
 * key sets, trailing spaces and numbers, while ru-RU is the reference the translations' keys are
 * compared with. The last tests feed the parser small handwritten documents, good and broken, and
 * check the result and the reason for a refusal.
 */
using System.Text.RegularExpressions;
using Wildkeep;

namespace Wildkeep.Tests;

/// <summary>The eight shipped language documents and the reader of their format.</summary>
public class LocalisationDocumentTests
{
    /// <summary>The keys the English document leaves to the screens' own texts and the code defaults.</summary>
    static readonly string[] missingFromEnglish =
    [
        "tutorial.build.craft.label", "tutorial.explore.label", "tutorial.menu.tabs.label",
        "tutorial.more.info.label", "tutorial.pickup.label", "tutorial.protect.artifact.label",
        "tutorial.tap.tree.label", "tutorial.tip.one.label", "tutorial.tip.two.label",
        "tutorial.title.label", "tutorial.well.food.label",
        "wall.already.full.hp.label", "wall.upgrade.one.resources.label",
        "wall.upgrade.two.resources.label", "wall.upgrade.three.resources.label",
    ];

    public static TheoryData<string> Codes => new(LanguageDocuments.codes);

    /// <summary>
    /// English is left out because these cases compare a translation against it.
    /// </summary>
    public static TheoryData<string> TranslatedCodes => new(LanguageDocuments.codes.Where(c => c != "en"));

    /// <summary>
    /// checkLang gives the document's text, or an empty string for an unknown code, which Parse
    /// then refuses as empty. The assertion names the code and the reason, so callers only ever go
    /// on with parsed items. The label table tests use this too.
    /// </summary>
    internal static LocalizationItem[] Items(string code)
    {
        var parse = LanguageDocuments.Parse(LanguageDocuments.checkLang(code));
        Assert.True(parse.Succeeded, $"{code}: {parse.Failure}");
        return parse.Items;
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, and ordinal comparison keeps keys that differ only in
    /// case apart.
    /// </summary>
    static Dictionary<string, string> Table(string code) => Items(code).ToDictionary(i => i.key, i => i.value, StringComparer.Ordinal);

    [Fact]
    public void The_eight_codes_are_the_languages_of_the_game()
    {
        // The order is compared as well as the content.
        Assert.Equal(["en", "ru-RU", "zh-CN", "th", "es", "pt-BR", "hi", "sl-SI"], LanguageDocuments.codes);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Document_is_well_formed(string code)
    {
        var items = Items(code);

        // The difference of 15 is the list missingFromEnglish; adding a key to the documents means
        // changing these counts.
        Assert.Equal(code == "en" ? 415 : 430, items.Length);
        var keys = items.Select(i => i.key).ToArray();
        // Keys must stand in ordinal order in the document, so a new entry belongs at its sorted
        // place and not at the end.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
        Assert.All(items, i =>
        {
            Assert.False(string.IsNullOrWhiteSpace(i.value), $"{code} {i.key} is empty");
            Assert.DoesNotContain('\n', i.value);
            Assert.DoesNotContain('\r', i.value);
            // Only leading white space is ruled out. A trailing space is allowed, as in
            // "Antialiasing ".
            Assert.Equal(i.value.TrimStart(), i.value);
        });
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Document_is_embedded_as_utf8_without_bom(string code)
    {
        using var stream = typeof(LanguageDocuments).Assembly.GetManifestResourceStream($"lang.{code}.json");
        Assert.NotNull(stream);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);

        // A byte order mark would put 0xEF first, so an opening brace as first byte rules it out.
        Assert.Equal((byte)'{', bytes.ToArray()[0]);
        // This decoder throws on an invalid byte, where the default one would quietly put in a
        // replacement character.
        var strict = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        Assert.Equal(LanguageDocuments.checkLang(code), strict.GetString(bytes.ToArray()));
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Translations_share_one_key_set_that_English_lacks_exactly_fifteen_of(string code)
    {
        var keys = Table(code).Keys.ToHashSet();
        var reference = Table("ru-RU").Keys.ToHashSet();
        var english = Table("en").Keys.ToHashSet();

        Assert.True(reference.SetEquals(keys), $"{code} differs from ru-RU");
        Assert.True(english.IsSubsetOf(keys));
        // Compared as sorted lists, so both an extra gap in English and a gap that has been filled
        // fail the test.
        Assert.Equal(missingFromEnglish.Order(StringComparer.Ordinal), keys.Except(english).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Translations_keep_the_trailing_spaces_and_numbers_of_English(string code)
    {
        var english = Table("en");
        foreach (var (key, text) in Table(code))
        {
            // For the fifteen keys English lacks the source is empty: the translation may then not
            // end in a space, and its numbers are not compared.
            var source = english.GetValueOrDefault(key, "");
            Assert.True(source.EndsWith(' ') == text.EndsWith(' '), $"{code} {key}: trailing space differs from English");
            if (source.Length == 0) continue;
            // Counts and percentages are part of the message; a translation may move them but not change them.
            Assert.Equal(Numbers(source), Numbers(text));
        }

        // Sorting lets a translation reorder the numbers: "3 of 10" and "10, 3" both give 10 and
        // 3. The digits are compared as text, and \d also matches other scripts' digits, so a 10
        // written in Devanagari would count as a change.
        static string[] Numbers(string s) => Regex.Matches(s, @"\d+").Select(m => m.Value).Order().ToArray();
    }

    /// <summary>
    /// Spelling slips and the missing space after a full stop are part of the expected text, so
    /// correcting one in the document fails here.
    /// </summary>
    [Theory]
    [InlineData("settings.quality.antialiasing.label", "Antialiasing ")]
    [InlineData("inventory.campfire.build.description.label", "Warm youself up, get charcoal and cook food.")]
    [InlineData("common.connect.to.internet.first.lable", "Connect to the internet first!")]
    [InlineData("inventory.portal.build.description.label", "A portal to the proving grounds.Usable once a day.")]
    [InlineData("crafting.crossbowbody.build.label", "Crossbow body")]
    [InlineData("tutorial.build.bed.label", "Build a bed and save the game! You always save the game at the bed.")]
    public void English_texts_are_kept_as_written(string key, string text)
    {
        Assert.Equal(text, Table("en")[key]);
    }

    /// <summary>
    /// No case folding, trimming or fallback from a short or regional code takes place, and a null
    /// or a path-like code gives the same empty result.
    /// </summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("ru")]
    [InlineData("ru-ru")]
    [InlineData("en-US")]
    [InlineData(" en")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("../en")]
    public void CheckLang_knows_only_the_exact_codes(string? lang)
    {
        Assert.Equal("", LanguageDocuments.checkLang(lang));
    }

    [Fact]
    public void Parse_keeps_document_order_and_texts_verbatim()
    {
        // The keys stand as b, a to show that the parser does not sort, the trailing space and
        // non-ASCII letters must survive, and the unknown property "note" is ignored.
        var parse = LanguageDocuments.Parse("""{"items":[{"key":"b","value":"Two "},{"key":"a","value":"Ünï 一"}],"note":1}""");

        Assert.True(parse.Succeeded);
        Assert.Null(parse.Failure);
        Assert.Equal([("b", "Two "), ("a", "Ünï 一")], parse.Items.Select(i => (i.key, i.value)));
    }

    /// <summary>
    /// Each row pairs a document with a fragment its failure text must contain. An item's position
    /// is counted from 0. In the last row the value alone has the maximum length, so the whole
    /// document is certain to exceed it.
    /// </summary>
    public static TheoryData<string?, string> Rejected => new()
    {
        { null, "empty" },
        { "", "empty" },
        { "Nothing caught!", "not a language document" },
        { "null", "null" },
        { "[]", "not a language document" },
        { "{}", "'items'" },
        { """{"items":[]}""", "no items" },
        { """{"items":null}""", "'items'" },
        { """{"items":{"key":"a","value":"b"}}""", "not a language document" },
        { """{"items":[null]}""", "item 0 is null" },
        { """{"items":[{"key":null,"value":"b"}]}""", "'key'" },
        { """{"items":[{"value":"b"}]}""", "'key'" },
        { """{"items":[{"key":"a","value":null}]}""", "'value'" },
        { """{"items":[{"key":"a"}]}""", "'value'" },
        { """{"items":[{"key":"a","value":5}]}""", "not a language document" },
        { """{"items":[{"key":"a","key":"c","value":"b"}]}""", "'key'" },
        { """{"items":[{"key":"a","value":"b"},{"key":"c","value":"d"},{"key":"a","value":"e"}]}""", "duplicate key \"a\"" },
        { """{"items":[{"key":"a","value":"b"}]} trailing""", "not a language document" },
        { """{"items":[{"key":"a","value":"b"},]}""", "not a language document" },
        { """{"items":[{"key":"a","value":"b"}]""", "not a language document" },
        { "{\"items\":[{\"key\":\"a\",\"value\":" + new string('[', 100) + "}]}", "not a language document" },
        { "{\"items\":[{\"key\":\"a\",\"value\":\"" + new string('x', LanguageDocuments.maxDocumentLength) + "\"}]}", "longer than" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Parse_rejects_a_broken_document_with_its_reason(string? document, string reason)
    {
        var parse = LanguageDocuments.Parse(document);

        Assert.False(parse.Succeeded);
        // A failed parse gives an empty list and not null, and items read before the fault are
        // dropped, as in the duplicate key case.
        Assert.Empty(parse.Items);
        Assert.Contains(reason, parse.Failure);
    }
}
