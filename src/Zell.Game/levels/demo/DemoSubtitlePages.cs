using Zell.Engine.Localization;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// Turns the pages of the subtitle check: every few seconds the next five languages, and after
/// the last language the next line. The first round shows each language's longest chunk.
/// </summary>
public sealed class DemoSubtitlePages : Component
{
    public const float PageSeconds = 2f;

    // Lines with quotes, a colon, a name and a question; null stands for each language's longest chunk.
    private static readonly string?[] Lines = { null, "vo_6_c_1", "vo_17_a_1", "vo_12_b_2", "vo_27_a_3" };

    private float time;
    private int shownPage = -1;

    public IReadOnlyList<DemoSubtitleRow> Rows { get; set; } = Array.Empty<DemoSubtitleRow>();

    public static int LanguagePages => (LanguageCodes.All.Count + DemoSubtitlesSceneBuilder.RowsPerPage - 1) / DemoSubtitlesSceneBuilder.RowsPerPage;

    public int Page => shownPage;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var page = (int)(time / PageSeconds) % (LanguagePages * Lines.Length);
        if (page != shownPage) Show(page);
    }

    private void Show(int page)
    {
        shownPage = page;
        var terms = Runtime.UI.Localization.Table;
        var first = page % LanguagePages * Rows.Count;
        var line = Lines[page / LanguagePages];
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            var shown = first + i < LanguageCodes.All.Count;
            row.Band.SetActive(shown);
            if (!shown) continue;
            var language = LanguageCodes.All[first + i];
            var key = line ?? LongestChunk(terms, language);
            row.Caption.Text = $"{language} · {key}";
            row.Subtitle.Content.Language = language;
            row.Subtitle.Text = terms.Get(key, language) ?? "";
        }
    }

    private static string LongestChunk(TermTable terms, string language) =>
        terms.Keys.Where(key => key.StartsWith("vo_", StringComparison.Ordinal))
            .OrderByDescending(key => terms.Get(key, language)?.Length ?? 0)
            .ThenBy(key => key, StringComparer.Ordinal)
            .First();
}
