using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The HUD's caption area: shows the <see cref="Subtitles"/> still on screen, newest at the bottom, each with its
/// direction ("[Wall hit] ← left").
/// </summary>
public sealed class SubtitleHud : Behaviour
{
    /// <summary>The caption rows, top to bottom; each row's object is shown only while it holds a caption.</summary>
    public UIText[] lines = [];

    protected override void Update()
    {
        var shown = Subtitles.Of(world).current;
        // Bottom-aligned: the newest caption takes the last row.
        int first = lines.Length - shown.Count;
        for (int i = 0; i < lines.Length; i++)
        {
            int c = i - first;
            bool on = c >= 0 && c < shown.Count;
            var row = lines[i].transform.parent?.gameObject ?? lines[i].gameObject;
            if (row.activeSelf != on) row.SetActive(on);
            if (on)
            {
                string text = Text(shown[c]);
                if (lines[i].text != text) lines[i].text = text;
            }
        }
    }

    /// <summary>A caption as the player reads it, in the chosen language.</summary>
    public static string Text(SubtitleCaption caption)
    {
        string what = caption.kind switch
        {
            SubtitleKind.WarHorn => TranslationProvider.checkForExistance(TranslationProvider.subtitlewavehornlabel, "[War horn] The zombies are coming"),
            SubtitleKind.WallHit => TranslationProvider.checkForExistance(TranslationProvider.subtitlewallhitlabel, "[Wall hit]"),
            SubtitleKind.ArtifactAttacked => TranslationProvider.checkForExistance(TranslationProvider.subtitleartifactlabel, "[Alarm] The artifact is under attack"),
            SubtitleKind.Nightfall => TranslationProvider.checkForExistance(TranslationProvider.subtitlenightlabel, "[Night falls] Owls call"),
            _ => TranslationProvider.checkForExistance(TranslationProvider.subtitlecreaturelabel, "[Growl] A creature is near"),
        };
        string where = caption.direction switch
        {
            SubtitleDirection.Left => "← " + TranslationProvider.checkForExistance(TranslationProvider.subtitledirectionleftlabel, "left"),
            SubtitleDirection.Right => "→ " + TranslationProvider.checkForExistance(TranslationProvider.subtitledirectionrightlabel, "right"),
            SubtitleDirection.Ahead => "↑ " + TranslationProvider.checkForExistance(TranslationProvider.subtitledirectionaheadlabel, "ahead"),
            SubtitleDirection.Behind => "↓ " + TranslationProvider.checkForExistance(TranslationProvider.subtitledirectionbehindlabel, "behind"),
            _ => "",
        };
        return where.Length == 0 ? what : what + "  " + where;
    }
}
