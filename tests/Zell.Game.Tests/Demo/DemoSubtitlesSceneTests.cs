/*
 * Pages through the subtitle demo and checks the text and fit of each visible row. Every pass
 * samples the current page shortly after it appears, then steps through the page's duration to
 * reach the next. Languages gather in one set across the pages, which is finally compared with the
 * full list of language codes.
 */
using Zell.Engine.Localization;
using Zell.Engine.UI;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoSubtitlesSceneTests
{
    [Fact]
    public void Pages_show_every_language_in_turn_each_set_in_its_own_language_within_the_subtitle_box()
    {
        using var game = new GameHarness(DemoSubtitlesSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoSubtitlesSceneBuilder.SceneName, 10);
        var scene = game.Runtime.Scenes.GetSceneByName(DemoSubtitlesSceneBuilder.SceneName)!;
        var pages = scene.FindComponent<DemoSubtitlePages>()!;

        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var page = 0; page < DemoSubtitlePages.LanguagePages; page++)
        {
            game.Step(2);
            Assert.Equal(page, pages.Page);
            foreach (var row in pages.Rows.Where(row => row.Band.ActiveSelf))
            {
                var language = row.Subtitle.Content.Language!;
                var layout = row.Subtitle.Layout;
                // Add returns false for a language already in the set, so a repeat fails here, and
                // a missing one fails in the comparison after the loop.
                Assert.True(seen.Add(language), $"{language} shown twice");
                // The part of the caption after the first separator is the localization key, which
                // is looked up in the row's own language.
                Assert.Equal(game.Runtime.UI.Localization.Table.Get(row.Caption.Text.Split(" · ")[1], language), row.Subtitle.Text);
                Assert.InRange(layout.LineCount, 1, SubtitleStyle.MaxLines);
                Assert.True(layout.Height <= SubtitleStyle.Height, $"{language}: {layout.Height} high");
            }
            game.StepSeconds(DemoSubtitlePages.PageSeconds);
        }

        Assert.Equal(LanguageCodes.All.Order(StringComparer.Ordinal), seen.Order(StringComparer.Ordinal));
        Assert.Empty(game.Runtime.Errors);
    }
}
