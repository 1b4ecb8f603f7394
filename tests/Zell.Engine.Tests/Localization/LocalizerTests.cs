/*
 * Checks term lookup with its fallbacks, the Localize component that writes a term into a
 * RichText, and the alignment change for right-to-left languages. The first two tests parse the
 * small Table constant and install it with Use before anything is looked up. The last needs no
 * table, since it only compares where the text is drawn before and after the language switch.
 */
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Localization;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.Localization;

public class LocalizerTests
{
    /// <summary>
    /// The t_stop row leaves its French and Japanese cells empty but keeps their tabs, so it has
    /// the full four cells and exercises the fallback rather than a parse problem.
    /// </summary>
    private const string Table = "key\ten\tfr\tja\nt_go\tGo\tAllez\t行く\nt_stop\tStop\t\t\n";

    [Theory]
    [InlineData("fr", "t_go", "Allez", 0)]
    [InlineData("fr", "t_stop", "Stop", 1)]   // no French: English
    [InlineData("ja", "t_missing", "t_missing", 1)] // unknown term: the key
    public void Lookup_falls_back_to_english_then_the_key_logging_once(string language, string key, string shown, int warnings)
    {
        var runtime = new Runtime();
        var lines = new List<string>();
        runtime.Log.LineWritten += (level, line) => { if (level == LogLevel.Warning) lines.Add(line); };
        var localizer = runtime.UI.Localization;
        localizer.Use(TermTable.Parse(Table, new[] { "en", "fr", "ja" }));
        localizer.SetLanguage(language);

        // Looked up twice on purpose: the answer must stay the same while the warning count stays
        // at one for a missing term.
        Assert.Equal(shown, localizer.Lookup(key));
        Assert.Equal(shown, localizer.Lookup(key));
        Assert.Equal(warnings, lines.Count);
    }

    [Fact]
    public void Localize_sets_its_text_and_follows_language_changes()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime);
        runtime.UI.Localization.Use(TermTable.Parse(Table, new[] { "en", "fr", "ja" }));
        var label = runtime.CreateObject("label");
        var text = label.AddComponent<RichText>();
        label.AddComponent<Localize>(l => l.Key = "t_go");
        host.Step();
        Assert.Equal("Go", text.Text);

        // No Step follows, so the label must be rewritten during the SetLanguage call itself.
        runtime.UI.Localization.SetLanguage("ja");

        Assert.Equal("行く", text.Text);
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void Right_to_left_languages_align_texts_right_after_a_switch()
    {
        var runtime = new Runtime();
        var canvas = runtime.CreateObject("canvas").AddComponent<Canvas>();
        var text = canvas.Owner.CreateChild("t").AddComponent<RichText>(t => t.Text = "Go");
        // Stretching gives the text a rectangle much wider than its two letters, so right
        // alignment can shift the drawn bounds by more than 500 units.
        text.RectTransform.Stretch();
        var leftEdge = text.RenderedBounds.X;

        runtime.UI.Localization.SetLanguage("he");

        Assert.True(text.RenderedBounds.X > leftEdge + 500, $"{leftEdge} then {text.RenderedBounds.X}");
    }
}
