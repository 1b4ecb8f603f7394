using System.Text;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Text;
using Zell.Engine.UI;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Localization;

/// <summary>
/// Every subtitle chunk of every recorded line, in every language written in an alphabet, laid
/// out as the narrator's label at each subtitle size: at most two lines of at most 40 characters,
/// at the size the player chose (never shrunk to fit).
/// </summary>
public class SubtitleLineTests
{
    public static TheoryData<int> Sizes => new() { GameSettings.SUBTITLES_SMALL, GameSettings.SUBTITLES_MEDIUM, GameSettings.SUBTITLES_LARGE };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_chunk_wraps_to_two_lines_of_at_most_forty_characters(int size)
    {
        using var game = new GameHarness();
        var localization = game.Runtime.UI.Localization;
        var label = VoiceoverTemplate.Subtitle(game.Runtime.CreateObject("Subtitle"), "", Color.White, default);
        SubtitleSettings.Resize(label, size);
        var box = label.RectTransform.SizeDelta;
        var chunks = ChunkKeys(localization.Table).ToList();
        Assert.True(chunks.Count > 50, $"only {chunks.Count} subtitle chunks found");
        var faults = new List<string>();
        foreach (var language in LanguageCodes.All.Where(LanguageScripts.CountsLineCharacters))
        {
            localization.SetLanguage(language);
            foreach (var key in chunks)
            {
                label.Text = localization.Lookup(key);
                var laid = label.Content.GetLayout(box, language);
                var lines = Lines(laid);
                if (laid.LineCount > VoiceoverTemplate.SUBTITLE_MAX_LINES || lines.Any(l => l.Length > VoiceoverTemplate.SUBTITLE_MAX_LINE_CHARACTERS)
                    || laid.Settings.FontSize < SubtitleSettings.FontSize(size))
                    faults.Add($"{language} {key} at {laid.Settings.FontSize}: {string.Join(" | ", lines)}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The chunk terms NAME_1, NAME_2 ... of every recorded line.</summary>
    private static IEnumerable<string> ChunkKeys(TermTable table)
    {
        var lines = Directory.GetFiles(VoiceoverRecordings.ContentFolder, "*.ogg").Select(Path.GetFileNameWithoutExtension);
        foreach (var line in lines)
            for (var k = 1; table.Contains(VoiceoverTemplate.ChunkKey(line!, k)); k++) yield return VoiceoverTemplate.ChunkKey(line!, k);
    }

    /// <summary>The laid-out lines' texts, trailing spaces dropped: characters grouped by the line their box sits on.</summary>
    private static List<string> Lines(TextLayout laid)
    {
        var lines = new List<(float Top, StringBuilder Text)>();
        var index = 0;
        foreach (var rune in laid.Text.EnumerateRunes())
        {
            var i = index++;
            if (!laid.IsVisible(i) && lines.Count == 0) continue;
            var top = laid.GetCharacterBox(i).Y;
            if (laid.IsVisible(i) && (lines.Count == 0 || MathF.Abs(lines[^1].Top - top) > laid.Settings.FontSize * 0.5f)) lines.Add((top, new StringBuilder()));
            if (rune.Value != '\n') lines[^1].Text.Append(rune.ToString());
        }
        return lines.Select(l => l.Text.ToString().Trim()).ToList();
    }
}
