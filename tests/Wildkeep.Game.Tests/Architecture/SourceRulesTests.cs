using System.Text.RegularExpressions;

namespace Wildkeep.Tests.Architecture;

/// <summary>
/// Rules of the game's code that a reader of the sources can check: how behaviours find things, who makes
/// objects, and which folder may use which. Read from the source files, so a break names its file.
/// </summary>
public sealed class SourceRulesTests
{
    static readonly string GameDir = FindGameDir();

    static string FindGameDir()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var game = Path.Combine(d.FullName, "src", "Wildkeep.Game");
            if (Directory.Exists(game)) return game;
        }
        throw new DirectoryNotFoundException("src/Wildkeep.Game not found above the test folder");
    }

    static IEnumerable<(string folder, string file, string text)> Sources() =>
        Directory.EnumerateFiles(GameDir, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(p => (Path.GetRelativePath(GameDir, p).Split(Path.DirectorySeparatorChar)[0], Path.GetRelativePath(GameDir, p), File.ReadAllText(p)));

    static readonly string[] TopFolders = ["scenes", "templates", "automation"];
    static readonly string[] LowFolders = ["core", "kinds", "art", "ui"];

    // Per-frame callbacks: their bodies must not search the scenes.
    static readonly Regex PerFrame = new(@"void (Update|FixedUpdate|LateUpdate|OnTriggerEnter|OnTriggerStay|OnTriggerExit)\(");
    static readonly Regex SceneSearch = new(@"\b(FindIncludingInactive|FindObjectsOfType|FindObjectOfType|FindWithTag|FindGameObjectsWithTag|AllObjects)\b|scenes\.Find\(|scene\.Find\(");

    static string Body(string text, int from)
    {
        int open = text.IndexOf('{', from), arrow = text.IndexOf("=>", from);
        if (arrow >= 0 && (open < 0 || arrow < open)) return text[arrow..text.IndexOf(';', arrow)];
        int depth = 0;
        for (int i = open; i < text.Length; i++)
        {
            if (text[i] == '{') depth++;
            else if (text[i] == '}' && --depth == 0) return text[open..(i + 1)];
        }
        return text[open..];
    }

    [Fact]
    public void No_per_frame_callback_searches_the_scenes()
    {
        var found = new List<string>();
        foreach (var (folder, file, text) in Sources())
        {
            if (TopFolders.Contains(folder)) continue;
            foreach (Match m in PerFrame.Matches(text))
                if (SceneSearch.Match(Body(text, m.Index)) is { Success: true } hit) found.Add($"{file}: {m.Groups[1].Value} uses {hit.Value}");
        }
        Assert.Empty(found);
    }

    [Fact]
    public void The_player_is_named_in_one_place()
    {
        var files = Sources().Where(s => s.text.Contains("\"PlayerMax\"")).Select(s => s.file).ToList();
        Assert.Equal([Path.Combine("player", "PlayerControllerManager.cs")], files);
    }

    [Fact]
    public void Only_scene_builders_templates_and_the_ui_kit_make_objects()
    {
        var makers = new Regex(@"\.Create\(|\bInstantiate\(");
        var found = Sources().Where(s => !TopFolders.Contains(s.folder) && s.folder != "ui" && makers.IsMatch(s.text)).Select(s => s.file).ToList();
        Assert.Empty(found);
    }

    static HashSet<string> TypesDeclaredIn(Func<string, bool> folder) =>
        Sources().Where(s => folder(s.folder))
            .SelectMany(s => Regex.Matches(s.text, @"^(?:public|internal)[\w\s]*?\b(?:class|record|struct|interface|enum)\s+(\w+)", RegexOptions.Multiline).Select(m => m.Groups[1].Value))
            .ToHashSet();

    /// <summary>The source without its comments and string literals, which name things without depending on them.</summary>
    static string CodeOnly(string source) =>
        Regex.Replace(source, @"//[^\n]*|""(?:[^""\\\n]|\\.)*""", "");

    /// <summary>Whether the file declares a field, property or method of that name (not "new Name(" nor "return Name(").</summary>
    static bool DeclaresMember(string text, string name) =>
        Regex.IsMatch(text, $@"\b(?!new\b|return\b)[\w<>\[\]?]+\s+{name}\s*[=(;]");

    [Fact]
    public void Subsystems_never_use_the_scene_builders_and_templates_and_the_low_folders_use_no_subsystem()
    {
        var top = TypesDeclaredIn(TopFolders.Contains);
        var low = TypesDeclaredIn(LowFolders.Contains);
        // A class whose class-wide part lives in a low folder (the game-mode flags, the resource ledger) is both.
        var subsystem = TypesDeclaredIn(f => !TopFolders.Contains(f) && !LowFolders.Contains(f) && f.EndsWith(".cs") == false);
        subsystem.ExceptWith(low);
        var found = new List<string>();
        foreach (var (folder, file, source) in Sources())
        {
            if (TopFolders.Contains(folder) || folder.EndsWith(".cs")) continue;
            var text = CodeOnly(source);
            var forbidden = LowFolders.Contains(folder) ? top.Concat(subsystem) : top;
            foreach (var type in forbidden)
            {
                // A member that merely shares a type's name ("PickUpKinds.Meat", a colour named Meat) uses no type.
                if (DeclaresMember(text, type)) continue;
                if (Regex.IsMatch(text, $@"(?<!\.)\b{type}\b")) found.Add($"{file} uses {type}");
            }
        }
        Assert.Empty(found);
    }
}
