/*
 * Checks which language a player gets and what happens when another is chosen. A stored choice
 * comes first, then the platform profile's locale, then the device language, with English at the
 * end. Choosing a language has to reach the labels, the saved record, the platform service and
 * analytics, which the click test follows for all codes. It uses a table with marked texts, so
 * that a label left in the previous language stands out.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Localization;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class LanguageChoiceTests
{
    /// <summary>
    /// The profile pair ("pt", "BR") beats a French device, while ("ES", "MX") does not take hold
    /// and the device's "de" is used. "ca-ES" matches no language on offer, so without a profile
    /// the result is English.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", null, null, "fr")]
    [InlineData("fr-FR", "pt", "BR", "pt-BR")]
    [InlineData("de", "ES", "MX", "de")]
    [InlineData("ca-ES", "ms", "MY", "ms")]
    [InlineData("ca-ES", null, null, "en")]
    public void A_fresh_record_follows_the_profile_then_the_device(string device, string? language, string? country, string code)
    {
        using var rig = new MenuRig(deviceLanguage: device, locale: language is null ? null : new OrvanaLocale(language, country!, ""));
        // The profile's locale arrives with the sign-in, so those rows wait for the menu. The
        // device language needs just a few frames.
        if (language is not null) rig.WaitForMenu();
        else rig.Harness.Step(3);
        Assert.Equal(code, rig.Globals.activeLanguageCode);
        Assert.Equal(code, rig.Runtime.UI.Localization.CurrentLanguage);
        // The record keeps its default marker. A language that was worked out is not stored as a
        // choice, so a later profile can still decide.
        Assert.Equal(Globals.PROFILE_DEFAULT_LANGUAGE_VAL, rig.Globals.currPlayerData.StringValue(Globals.LANGUAGE_STR));
    }

    [Fact]
    public void A_stored_choice_wins_over_profile_and_device()
    {
        using var rig = new MenuRig(deviceLanguage: "fr", locale: new OrvanaLocale("pt", "BR", ""));
        rig.WaitForMenu();
        rig.Globals.SetLanguageAndSave("ja");
        // Reading the same record back goes through the whole decision again, with a profile and a
        // device that both disagree with "ja".
        rig.Globals.LoadPlayerData(rig.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.Equal("ja", rig.Globals.activeLanguageCode);
    }

    /// <summary>A table in which every language has its own text for the menu's terms, so a switch shows.</summary>
    private static TermTable MarkedTable(Zell.Engine.Core.Runtime runtime)
    {
        var english = runtime.UI.Localization.Table;
        var lines = new List<string> { "key\t" + string.Join("\t", LanguageCodes.All) };
        foreach (var key in english.Keys)
        {
            // Turns an English text such as "Sound" into "fr:Sound" in the French column. The key
            // language_name keeps its own text in each language.
            var cells = LanguageCodes.All.Select(code => key == "language_name" ? english.Get(key, code) ?? "" : code + ":" + english.Get(key, "en"));
            // A row has to stay on one line, so real line breaks in the texts are written as a
            // backslash and n.
            lines.Add(key + "\t" + string.Join("\t", cells).Replace("\n", "\\n"));
        }
        return TermTable.Parse(string.Join("\n", lines), LanguageCodes.All);
    }

    [Fact]
    public void Choosing_each_language_switches_every_visible_text_stores_the_code_and_tells_the_platform()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        // Needs the menu's terms to be loaded already, because the marked table is built from the
        // current one.
        rig.Runtime.UI.Localization.Use(MarkedTable(rig.Runtime));
        rig.Click("SettingsButton");
        rig.WaitForPanel("SettingsPanel");
        var scene = rig.Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)!;
        // Collected once and with hidden labels included. The loop below picks the ones that are
        // visible after the click.
        var labels = scene.FindComponents<Localize>(includeInactive: true);
        Assert.True(labels.Count > 20, labels.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var analytics = (RecordingAnalyticsService)rig.Runtime.Services.Get<IAnalyticsService>()!;
        foreach (var code in LanguageCodes.All)
        {
            // Both records are emptied per language, so the single event and the single SetLocale
            // call below belong to this click.
            rig.Service.Calls.Clear();
            analytics.Events.Clear();
            rig.Click("Language_" + code);
            var reported = Assert.Single(analytics.Events);
            Assert.Equal("language_button_clicked", reported.Name);
            Assert.Equal(code, reported.Parameters.Single(p => p.Name == "language_code").Value);
            Assert.Equal(code, rig.Globals.activeLanguageCode);
            Assert.Equal(code, rig.Globals.currPlayerData.StringValue(Globals.LANGUAGE_STR));
            // Loaded again from the save file, which shows that the choice was written and not
            // just held in memory.
            Assert.Equal(code, SaveManager.GetInstance(rig.Runtime)!.Load("p1.sav")!.StringValue(Globals.LANGUAGE_STR));
            var locale = Globals.LanguageCodeToLocale(code);
            Assert.Equal(new[] { $"SetLocale {locale.language} {locale.country}" }, rig.Service.Calls.Where(c => c.StartsWith("SetLocale", StringComparison.Ordinal)));
            foreach (var label in labels.Where(l => l.Owner.ActiveInHierarchy))
                Assert.StartsWith(code + ":", label.Owner.GetComponent<RichText>()!.Text);
            // The chosen button must carry the active colour; comparing the red channel is enough
            // for this check.
            Assert.Equal(LanguageButton.ActiveColor.R, rig.Find("Language_" + code).GetComponent<LanguageButton>()!.hoverColorizer!.normalColor.R, 3);
        }
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void Choosing_latin_american_spanish_passes_spanish_for_mexico()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        rig.Globals.SetLanguageAndSave("es-US");
        Assert.Equal("es-US", rig.Globals.currPlayerData.StringValue(Globals.LANGUAGE_STR));
        // The stored code and the locale sent differ: the record keeps "es-US", while the platform
        // is told "es" with the country "MX".
        Assert.Contains("SetLocale es MX", rig.Service.Calls);
    }
}
