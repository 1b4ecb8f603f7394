/*
 * Checks fades that run character by character over UI and world text. A test builds a text,
 * starts a sequence and lets FirstMoves step the host and note when each character's alpha first
 * changes; AssertStart then compares those times with the expected ones. Characters are counted
 * with spaces included, so a space uses up a place in the timing although its own alpha is left
 * alone. FirstMoves must be called straight after the sequence is made, because it measures time
 * from its own first step.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Core;

public class CharacterFadeTests
{
    /// <summary>
    /// Length of one host step in seconds; it turns frame counts into times.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>Steps frames and gives, per character, the time of the first frame its alpha moved off where it began.</summary>
    private static float?[] FirstMoves(KitRig rig, TextContent content, int characters, int frames)
    {
        // Each character is compared with its own starting alpha, so a space resting at 1 and a
        // cleared letter at 0 are both judged correctly.
        var start = Enumerable.Range(0, characters).Select(content.CharacterAlpha).ToArray();
        var moved = new float?[characters];
        for (var f = 1; f <= frames; f++)
        {
            rig.Host.Step();
            // The null test keeps the first move only, and a character that never moves stays
            // null.
            for (var i = 0; i < characters; i++)
                if (moved[i] is null && MathF.Abs(content.CharacterAlpha(i) - start[i]) > 1e-4f) moved[i] = f * Frame;
        }
        return moved;
    }

    private static void AssertStart(float? expected, float? actual, string what)
    {
        // A move shows up only once a frame has run, so the window reaches further after the
        // expected time than before it: 0.25 s accepts about 0.242 to 0.292 s. A null actual value
        // fails here.
        if (expected is null) Assert.Null(actual);
        else Assert.True(actual is { } a && a > expected - Frame / 2 && a <= expected + 2.5f * Frame, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void FadeInCharactersDuration_spreads_the_visible_characters_by_their_index_among_all()
    {
        var rig = new KitRig();
        var text = rig.Element<RichText>("label");
        text.Text = "a b";
        text.SetCharacterAlpha(0f);
        var sequence = text.FadeInCharactersDuration(1f, 0.2f, 1f);
        Assert.Equal(1f, sequence.Duration, 4);
        var starts = FirstMoves(rig, text.Content, 3, 70);
        // Three characters give two gaps of (1 - 0.2) / 2 = 0.4 s, so index 2 starts at 0.8 s and
        // ends at exactly 1 s.
        AssertStart(0f, starts[0], "a");
        AssertStart(null, starts[1], "space");
        AssertStart(0.8f, starts[2], "b");
        Assert.Equal(new[] { 1f, 1f, 1f }, Enumerable.Range(0, 3).Select(text.Content.CharacterAlpha));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Texts_without_visible_characters_give_empty_sequences(string content)
    {
        var rig = new KitRig();
        var text = rig.Element<RichText>("label");
        text.Text = content;
        Assert.Equal(0f, text.FadeInCharactersDuration(1f, 0.2f, 1f).Duration);
        Assert.Equal(0f, text.FadeInCharacters(1f, 0.2f, 0.1f).Duration);
        Assert.Equal(0f, rig.Object().AddComponent<WorldText>(t => t.Text = content).FadeInCharacters(0.2f, 0.1f).Duration);
        // Running a few frames shows that the empty sequences raise no errors when they are
        // played, not just when they are built.
        rig.Host.Step(3);
        Assert.Empty(rig.Runtime.Errors);
    }

    [Fact]
    public void UI_FadeInCharacters_starts_each_visible_character_at_index_times_spacing_toward_the_alpha()
    {
        var rig = new KitRig();
        var text = rig.Element<RichText>("label");
        text.Text = "ab c";
        text.SetCharacterAlpha(0f);
        var sequence = text.FadeInCharacters(0.6f, 0.2f, 0.25f);
        // The last visible character has index 3, so it starts at 3 × 0.25 = 0.75 s and ends 0.2 s
        // later.
        Assert.Equal(0.95f, sequence.Duration, 4);
        var starts = FirstMoves(rig, text.Content, 4, 70);
        AssertStart(0f, starts[0], "a");
        AssertStart(0.25f, starts[1], "b");
        AssertStart(null, starts[2], "space");
        AssertStart(0.75f, starts[3], "c");
        // The space keeps its alpha of 1, as neither SetCharacterAlpha nor the fade touches it.
        Assert.Equal(new[] { 0.6f, 0.6f, 1f, 0.6f }, Enumerable.Range(0, 4).Select(i => MathF.Round(text.Content.CharacterAlpha(i), 4)));
    }

    [Fact]
    public void World_FadeInCharacters_clears_the_visible_characters_first_and_brings_them_back()
    {
        var rig = new KitRig();
        var text = rig.Object().AddComponent<WorldText>(t => t.Text = "ab c");
        // No SetCharacterAlpha call comes before this one, unlike in the UI tests: the world
        // version clears the letters itself. Its length is 3 × 0.1 + 0.2 = 0.5 s.
        var sequence = text.FadeInCharacters(0.2f, 0.1f);
        Assert.Equal(0.5f, sequence.Duration, 4);
        // After two frames, about 0.033 s, only index 0 has begun; indexes 1 and 3 wait for 0.1 s
        // and 0.3 s and must already be cleared.
        rig.Host.Step(2);
        Assert.Equal(0f, text.Content.CharacterAlpha(1));
        Assert.Equal(0f, text.Content.CharacterAlpha(3));
        Assert.Equal(1f, text.Content.CharacterAlpha(2));
        Assert.InRange(text.Content.CharacterAlpha(0), 0.01f, 0.5f);
        rig.Host.Step(30);
        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, Enumerable.Range(0, 4).Select(text.Content.CharacterAlpha));
    }

    [Fact]
    public void FadeInOutCharacters_fills_the_in_time_then_fades_all_out_to_end_on_time()
    {
        var rig = new KitRig();
        var text = rig.Element<RichText>("label");
        text.Text = "a b";
        text.SetCharacterAlpha(0f);
        var sequence = text.FadeInOutCharacters(0.2f, 1f, 0.3f, 2f);
        Assert.Equal(2f, sequence.Duration, 4);
        // 90 frames are 1.5 s, past the fade-in that fills the first second and before the 0.3 s
        // fade-out that ends at 2 s, so both letters are read at full alpha.
        var starts = FirstMoves(rig, text.Content, 3, 90);
        AssertStart(0f, starts[0], "a");
        AssertStart(0.8f, starts[2], "b");
        Assert.Equal(1f, text.Content.CharacterAlpha(0));
        Assert.Equal(1f, text.Content.CharacterAlpha(2));
        // Brings the total to 130 frames, about 2.17 s, which is past the end of the sequence.
        rig.Host.Step(40);
        Assert.True(sequence.IsComplete);
        Assert.Equal(new[] { 0f, 1f, 0f }, Enumerable.Range(0, 3).Select(text.Content.CharacterAlpha));
    }

    [Fact]
    public void SetCharacterAlpha_changes_only_visible_characters_and_keeps_their_colour()
    {
        var rig = new KitRig();
        var text = rig.Element<RichText>("label");
        text.Text = "a b";
        // Gives one letter its own colour, to show that the alpha call leaves red, green and blue
        // as they were.
        text.Content.SetCharacterColor(0, new Color(1f, 0f, 0f));
        text.SetCharacterAlpha(0.5f);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f }, Enumerable.Range(0, 3).Select(text.Content.CharacterAlpha));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), text.Content.ColorOf(0));
    }

    [Fact]
    public void Destroying_the_text_ends_its_character_fades_quietly()
    {
        var rig = new KitRig();
        var text = rig.Element<RichText>("label");
        text.Text = "abc";
        var sequence = text.FadeInCharacters(1f, 0.5f, 0.2f);
        // Five frames are about 0.08 s, so the first 0.5 s fade is still under way when its text
        // is destroyed.
        rig.Host.Step(5);
        text.Owner.Destroy();
        rig.Host.Step(3);
        Assert.True(sequence.IsKilled);
        Assert.Empty(rig.Runtime.Errors);
    }
}
