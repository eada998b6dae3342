/*
 * Checks shaping, wrapping, measuring and shrink-to-fit of text against the font files in the
 * repository's asset folder, so the expected fonts and glyph counts depend on those files. The
 * fixture finds the repository root above the test binaries and builds one TextShaper, which xUnit
 * hands to each new instance of the test class. The tests about fitting a rectangle build their
 * own TextRenderer over the same folder. Layout tests turn a line back into text through its start
 * and end offsets into the source string.
 */
using System.Globalization;
using System.Text.Json;
using Wildkeep.Desktop;

namespace Wildkeep.Tests;

/// <summary>One shaper over the shipped fonts for all tests of a class (loading fonts is the slow part).</summary>
public sealed class ShaperFixture : IDisposable
{
    /// <summary>
    /// Must stay above FontsFolder: static initializers run in textual order, and FontsFolder
    /// combines this value.
    /// </summary>
    public static readonly string RepoRoot = FindRepoRoot();
    public static readonly string FontsFolder = Path.Combine(RepoRoot, "src", "Wildkeep.Desktop", "assets", "fonts");

    public TextShaper shaper { get; } = new(FontsFolder);

    public void Dispose() => shaper.Dispose();

    private static string FindRepoRoot()
    {
        // Parent is null at the top of the drive, which ends the walk and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wildkeep.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}

public sealed class TextShaperTests(ShaperFixture fixture) : IClassFixture<ShaperFixture>
{
    /// <summary>
    /// Borrowed from the fixture, which disposes it after the last test of the class; a test must
    /// not dispose it.
    /// </summary>
    private readonly TextShaper shaper = fixture.shaper;

    [Fact]
    public void Devanagari_conjuncts_shape_into_fewer_glyphs_than_characters()
    {
        const string text = "नमस्ते दुनिया";
        var line = shaper.Shape(text, 32);

        Assert.True(line.glyphs.Length < text.Length, $"{line.glyphs.Length} glyphs for {text.Length} characters");
        // The space counts too: it must take the Devanagari font of its neighbours, not a Latin
        // one.
        Assert.All(line.glyphs, g => Assert.Equal(TextFont.Devanagari, g.font));
    }

    [Fact]
    public void Devanagari_short_i_is_drawn_before_its_consonant()
    {
        // The bare consonant gives one glyph, whose index serves as the reference for finding it
        // again in the syllable.
        uint ka = Assert.Single(shaper.Shape("क", 32).glyphs).glyphIndex;
        var ki = shaper.Shape("कि", 32).glyphs;

        // In the string the consonant comes first and the vowel sign second. The glyphs come in
        // drawing order, so the consonant is expected at index 1.
        Assert.Equal(2, ki.Length);
        Assert.NotEqual(ka, ki[0].glyphIndex);
        Assert.Equal(ka, ki[1].glyphIndex);
    }

    [Fact]
    public void Thai_marks_above_and_below_take_no_advance()
    {
        // ที่นี่: two consonants, each carrying sara ii and mai ek; ผู้: sara uu below, mai tho above.
        var glyphs = shaper.Shape("ที่นี่ผู้", 32).glyphs;

        // Nine characters give nine glyphs, and just the three consonants move the pen.
        Assert.Equal(9, glyphs.Length);
        Assert.Equal(3, glyphs.Count(g => g.xAdvance > 0));
        // A glyph starts a cluster when its cluster value differs from that of the glyph before
        // it. Here that selects the consonants, and the marks stacked on them are what remains.
        var clusterStarts = glyphs.Where((g, i) => i == 0 || glyphs[i - 1].cluster != g.cluster).ToList();
        Assert.All(clusterStarts, g => Assert.True(g.xAdvance > 0));
        Assert.All(glyphs.Except(clusterStarts), g => Assert.Equal(0f, g.xAdvance));
    }

    [Theory]
    [InlineData("en", "Play Survival", TextFont.Regular)]
    [InlineData("ru-RU", "Играть в режиме выживания", TextFont.Regular)]
    [InlineData("zh-CN", "简体中文", TextFont.Chinese)]
    [InlineData("th", "ภาษาไทย ที่นี่", TextFont.Thai)]
    [InlineData("es", "¡Atrás! Año, acción", TextFont.Regular)]
    [InlineData("pt-BR", "Você não tem munição", TextFont.Regular)]
    [InlineData("hi", "हिन्दी स्थिति", TextFont.Devanagari)]
    [InlineData("sl-SI", "Slovenščina: Nimaš dovolj virov", TextFont.Regular)]
    public void Sample_words_of_each_language_draw_with_real_glyphs(string language, string text, TextFont font)
    {
        Assert.True(shaper.HasGlyphs(text), language);
        var glyphs = shaper.Shape(text, 24).glyphs;
        // Glyph 0 is the font's missing-glyph box. Checking it beside HasGlyphs makes sure that
        // the coverage test and the real shaping agree.
        Assert.DoesNotContain(glyphs, g => g.glyphIndex == 0);
        Assert.Equal(font, glyphs[0].font);
    }

    [Theory]
    [InlineData("한국어")]       // Hangul: no shipped font has it
    [InlineData("Play 🎮")]
    public void Characters_no_font_has_are_reported(string text)
    {
        // One uncovered character is enough: the second row fails for its emoji although "Play "
        // is covered.
        Assert.False(shaper.HasGlyphs(text));
    }

    [Fact]
    public void Bold_applies_to_Latin_and_Cyrillic_only()
    {
        var glyphs = shaper.Shape("Gold Золото 金 ไทย", 24, bold: true).glyphs;
        // Distinct keeps the order of first appearance, so the expected list follows the text:
        // Latin and Cyrillic share Bold, then Chinese, then Thai. A space shaped in Regular would
        // add another entry and fail the test.
        var fonts = glyphs.Select(g => g.font).Distinct().ToList();

        Assert.Equal([TextFont.Bold, TextFont.Chinese, TextFont.Thai], fonts);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru-RU")]
    [InlineData("zh-CN")]
    [InlineData("th")]
    [InlineData("es")]
    [InlineData("pt-BR")]
    [InlineData("hi")]
    [InlineData("sl-SI")]
    public void Every_text_of_the_language_documents_has_glyphs(string language)
    {
        // Fails when a document gains characters the Chinese subset lacks: run tools/subset-fonts.sh.
        string path = Path.Combine(ShaperFixture.RepoRoot, "src", "Wildkeep.Game", "frontend", "lang", language + ".json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // Collects the uncovered entries instead of stopping at the first, so one failure shows
        // each key with its text.
        var missing = doc.RootElement.GetProperty("items").EnumerateArray()
            .Select(item => (key: item.GetProperty("key").GetString()!, value: item.GetProperty("value").GetString()!))
            .Where(item => !shaper.HasGlyphs(item.value))
            .Select(item => $"{item.key}: {item.value}")
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void English_wraps_at_spaces_within_the_width()
    {
        const string text = "You do not have enough resources to build this wall";
        // One pixel of slack lets the first four words fit despite rounding, but leaves no room
        // for "enough".
        float width = shaper.Measure("You do not have", 20).width + 1;
        var layout = shaper.Layout(text, 20, maxWidth: width);

        Assert.False(layout.brokeWords);
        Assert.True(layout.lines.Count >= 3);
        Assert.All(layout.lines, l => Assert.True(l.width <= width, $"{l.width} > {width}"));
        Assert.Equal("You do not have", LineText(text, layout.lines[0]));
        // Joining the words of the lines must give back the words of the text in order, so none is
        // lost, repeated or split.
        Assert.Equal(text.Split(' '), layout.lines.SelectMany(l => LineText(text, l).Split(' ')));
    }

    [Fact]
    public void Chinese_wraps_between_characters_but_not_before_closing_punctuation()
    {
        const string text = "你没有足够的！资源";
        // The advance of one Chinese character; 3.5 of them leave room for three on a line but not
        // for a fourth.
        float em = shaper.Measure("你", 20).width;
        var layout = shaper.Layout(text, 20, maxWidth: 3.5f * em);

        Assert.False(layout.brokeWords);
        // The second line could hold 足够的, but then ！ would start the third. So 的 moves down with
        // it, leaving two characters on the second line and 的！资 on the third.
        Assert.Equal(["你没有", "足够", "的！资", "源"], layout.lines.Select(l => LineText(text, l)));
        Assert.All(layout.lines, l => Assert.True(l.width <= 3.5f * em));
    }

    [Theory]
    [InlineData("ที่นี่มีทรัพยากรไม่เพียงพอที่จะสร้างกำแพงนี้", 60)]
    [InlineData("你没有足够的资源来建造这堵墙", 50)]
    [InlineData("आपके पास पर्याप्त संसाधन नहीं हैं", 90)]
    public void Wrapping_never_breaks_inside_a_cluster(string text, float width)
    {
        var layout = shaper.Layout(text, 20, maxWidth: width);

        Assert.True(layout.lines.Count > 1);
        // The ranges must join without gaps or overlaps, including the spaces at the line ends,
        // which are not trimmed here.
        Assert.Equal(text, string.Concat(layout.lines.Select(l => text[l.start..l.end])));
        foreach (var line in layout.lines)
        {
            // A line starting with a mark or a Thai following vowel would cut a cluster.
            var category = CharUnicodeInfo.GetUnicodeCategory(text[line.start]);
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, category);
            Assert.NotEqual(UnicodeCategory.SpacingCombiningMark, category);
            // These Thai characters are letters in Unicode's categories, so the two mark checks
            // above would miss them.
            Assert.DoesNotContain(text[line.start].ToString(), "ะาำๆ");
            // These vowels are written before their consonant, so one at the end of a line would
            // be cut off from it.
            Assert.DoesNotContain(text[line.end - 1].ToString(), "เแโใไ");
            // A line may be too wide only if the layout reports that it had to break words.
            Assert.True(line.width <= width || layout.brokeWords);
        }
    }

    [Fact]
    public void A_word_wider_than_the_width_is_split_and_reported()
    {
        // With no space in the text, splitting the word itself is the one way to wrap it.
        var layout = shaper.Layout("Unbreakable", 20, maxWidth: 40);

        Assert.True(layout.brokeWords);
        Assert.True(layout.lines.Count > 1);
    }

    [Theory]
    [InlineData("Wood", "Wood and stone")]
    [InlineData("Дерево", "Дерево и камень")]
    [InlineData("木头", "木头和石头")]
    [InlineData("ไม้", "ไม้และหิน")]
    [InlineData("लकड़ी", "लकड़ी और पत्थर")]
    [InlineData("Low on", "Low on ")]
    public void Measure_of_a_longer_string_is_wider(string shorter, string longer)
    {
        var (w1, h1) = shaper.Measure(shorter, 24);
        var (w2, h2) = shaper.Measure(longer, 24);

        // The "Low on " row shows that a trailing space counts towards the width.
        Assert.True(w2 > w1, $"{w2} <= {w1}");
        // Both strings are one line, so the height must not depend on which characters it holds.
        Assert.Equal(h1, h2);
    }

    [Fact]
    public void Measure_scales_with_size_and_counts_lines()
    {
        var (w, h) = shaper.Measure("Back", 20);
        var (w2, h2) = shaper.Measure("Back", 40);
        var (_, twoLines) = shaper.Measure("Back\nNext", 20);

        // Compared to two decimals, since the widths are floating-point results.
        Assert.Equal(2 * w, w2, 2);
        Assert.Equal(2 * h, h2, 2);
        Assert.Equal(2 * h, twoLines, 2);
    }

    [Fact]
    public void Shrink_to_fit_picks_a_smaller_size_that_fits_but_not_below_forty_percent()
    {
        using var renderer = new TextRenderer(ShaperFixture.FontsFolder);
        const string text = "You do not have enough resources";

        var fitted = renderer.LayoutInRect(text, 200, 60, 40);
        var impossible = renderer.LayoutInRect(text, 20, 10, 40);
        var roomy = renderer.LayoutInRect(text, 2000, 100, 40);

        // The size must lie strictly between the floor, 40% of 40 = 16, and the requested 40, so
        // the search really stopped at a fit.
        Assert.InRange(fitted.pixelSize, 17, 39);
        Assert.True(fitted.height <= 60 && fitted.width <= 200 && !fitted.brokeWords);
        // Shows that the chosen size is the largest: one pixel more at the same width must be too
        // tall or split a word.
        var larger = renderer.shaper.Layout(text, fitted.pixelSize + 1, maxWidth: 200);
        Assert.True(larger.height > 60 || larger.brokeWords, "one pixel larger would fit too");
        // When nothing fits, the floor size is returned anyway, without an exception.
        Assert.Equal(16, impossible.pixelSize);
        // The requested size is also the upper limit: spare room does not enlarge the text.
        Assert.Equal(40, roomy.pixelSize);
        Assert.Single(roomy.lines);
    }

    [Fact]
    public void A_long_label_wraps_and_stops_shrinking_at_the_readable_size_and_a_small_label_keeps_its_size()
    {
        using var renderer = new TextRenderer(ShaperFixture.FontsFolder);
        const string text = "Улучшенное качество ландшафта";

        // A one-line box: two lines fit at a smaller size than asked, but not below the readable 14 px.
        var held = renderer.LayoutInRect(text, 160, 24, 24, minPixelSize: 14);
        Assert.Equal(14, held.pixelSize);
        Assert.True(held.lines.Count >= 2, "the label does not wrap");
        // The width is still respected by wrapping at the space, not by cutting a word.
        Assert.False(held.brokeWords);
        // Without the floor it would shrink further to stay in one line's height.
        Assert.True(renderer.LayoutInRect(text, 160, 24, 24).pixelSize < 14);
        // A label asked smaller than the floor is not made larger.
        Assert.Equal(12, renderer.LayoutInRect(text, 40, 10, 12, minPixelSize: 14).pixelSize);
    }

    /// <summary>
    /// The end offset is exclusive. A line's range can include the space it wrapped at, so that is
    /// trimmed before comparing.
    /// </summary>
    private static string LineText(string text, ShapedLine line) => text[line.start..line.end].TrimEnd();
}
