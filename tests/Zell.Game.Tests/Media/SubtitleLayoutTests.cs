/*
 * Tests subtitles in a booted game, with the real localization table and text layout. The first
 * test builds the voiceover labels for the recorded lines and lays out each chunk in each
 * language. The other two attach a TextShadow to a small line of text, set letter alphas by hand
 * and step frames so that the shadow or glow can follow. Each test disposes its own BootedGame.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.UI;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Media;

/// <summary>The narrator's subtitles as the HUD shows them: every chunk in every language, on its shadow, within two lines.</summary>
public class SubtitleLayoutTests
{
    [Fact]
    public void Every_subtitle_chunk_fits_two_lines_in_every_language_and_its_shadows_follow_it()
    {
        using var game = new BootedGame();
        var table = game.Runtime.UI.Localization.Table;
        // The narrator's lines are the recorded ones; other numbered terms (the intro's story lines) are not subtitles.
        var lines = Directory.GetFiles(VoiceoverRecordings.ContentFolder, "*.ogg").Select(f => Path.GetFileNameWithoutExtension(f)!)
            .Where(line => table.Contains(VoiceoverTemplate.ChunkKey(line, 1))).ToArray();
        // Guards against an empty pass: with no recordings found, the loops below would check
        // nothing.
        Assert.True(lines.Length > 30, "the day's narrator lines");
        var scene = game.Runtime.Scenes.CreateScene("SubtitleArea");
        var canvas = scene.CreateObject("HUDCanvas");
        canvas.AddComponent<Canvas>();
        var manager = VoiceoverTemplate.BuildFromFolder(scene, canvas, Path.GetTempPath(), lines);
        var labels = manager.allClips.SelectMany(c => c.textList).ToList();
        // Each label has two TextShadow components, so 40 labels need 80.
        Assert.Equal(labels.Count, canvas.Find("SubtitleShadows")!.GetComponentsInChildren<TextShadow>().Count / 2);

        foreach (var label in labels)
        {
            // A label's object is named after its chunk key, which is how its text is found in the
            // table.
            var key = label.Owner.Name;
            var box = label.RectTransform.Size;
            foreach (var language in table.Languages)
            {
                // One label is reused for each language, so the box stays the same while the text
                // changes. A missing text becomes empty and passes here.
                label.Content.Text = table.Get(key, language) ?? "";
                var laid = label.Content.GetLayout(box, language);
                Assert.True(laid.LineCount <= VoiceoverTemplate.SUBTITLE_MAX_LINES, $"{key} in {language}: {laid.LineCount} lines");
            }
        }
    }

    [Fact]
    public void A_shadow_copy_fades_in_step_with_its_subtitle()
    {
        using var game = new BootedGame();
        var scene = game.Runtime.Scenes.CreateScene("ShadowArea");
        var canvas = scene.CreateObject("HUDCanvas");
        canvas.AddComponent<Canvas>();
        var text = canvas.CreateChild("Line").AddComponent<RichText>(t => t.Text = "Water");
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 100));
        var shadowObj = canvas.CreateChild("Shadow");
        var shadow = shadowObj.AddComponent<RichText>();
        shadowObj.GetComponent<Engine.UI.RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 100));
        shadowObj.AddComponent<TextShadow>(s => s.source = text);
        game.Host.Step(2);
        text.Content.SetCharacterAlpha(0, 1f);
        // Letters 1 to 4 get 0, 0.25, 0.5 and 0.75. Neighbours differ, so a copy shifted by one
        // letter would be noticed.
        for (var i = 1; i < 5; i++) text.Content.SetCharacterAlpha(i, 0.25f * (i - 1));
        game.Host.Step(2);
        Assert.Equal("Water", shadow.Text);
        Assert.Equal(new[] { 1f, 0f, 0.25f, 0.5f, 0.75f }, Enumerable.Range(0, 5).Select(shadow.Content.CharacterAlpha));
        text.Owner.SetActive(false);
        game.Host.Step();
        // The shadow is a separate object that stays active when its source is switched off, so it
        // has to turn transparent by itself.
        Assert.Equal(0f, shadow.Color.A);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_glow_follows_the_brightest_letter_and_ignores_the_spaces_that_never_fade(float letters, float glow)
    {
        using var game = new BootedGame();
        var scene = game.Runtime.Scenes.CreateScene("GlowArea");
        var canvas = scene.CreateObject("HUDCanvas");
        canvas.AddComponent<Canvas>();
        var text = canvas.CreateChild("Line").AddComponent<RichText>(t => t.Text = "the can waited");
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 100));
        var glowObj = canvas.CreateChild("Glow");
        var picture = glowObj.AddComponent<Image>();
        glowObj.AddComponent<TextShadow>(s => s.source = text);
        game.Host.Step(2);
        // Spaces stay at 1 while the letters fade. A glow that took the maximum over all
        // characters would be fully lit even in the row with letters at 0.
        for (var i = 0; i < text.Text.Length; i++) text.Content.SetCharacterAlpha(i, text.Text[i] == ' ' ? 1f : letters);
        game.Host.Step();
        // The glow peaks at 0.7 alpha: letters at 0.5 give 0.35.
        Assert.Equal(glow * 0.7f, picture.Color.A, 3);
    }
}
