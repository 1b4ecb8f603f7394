/*
 * Tests the HUD's help bar through its states: disabled, help button ready, and hint displayed. A
 * test hands in a hint key, steps long enough for the fade or roll to end, taps the bar, and then
 * reads its state, alphas, fill length and the recorded analytics events. The last two tests cover
 * the wording, which follows the device last used, and its fit in each language.
 */
namespace Zell.Game.Tests.Hud;

public class HelpBarTests
{
    /// <summary>
    /// A localization key, not the text shown; the analytics event reports this key.
    /// </summary>
    private const string Hint = "hud_demo_hint";

    /// <summary>
    /// The same button unrolls and rolls back the bar, so the effect depends on the state when
    /// tapped.
    /// </summary>
    private static void TapBar(HudStage stage) => stage.TapOn(stage.Bar.backingButton!.Owner);

    /// <summary>
    /// Counts from the start of the stage, so the expected numbers add up over a test.
    /// </summary>
    private static int HintEvents(HudStage stage) => stage.Analytics.Events.Count(e => e.Name == "hint_button_clicked");

    [Fact]
    public void A_hint_brings_up_the_help_button_within_a_frame_and_its_fade()
    {
        using var stage = new HudStage();
        stage.HandInHint(Hint);
        // One frame for the hint to be noticed, 15 for the fade and one more: 17 in all.
        stage.Game.Step(1 + 15 + 1);
        Assert.Equal(HelpBar.HelpButtonState.HELP_READY, stage.Bar.helpState);
        Assert.Equal(1f, stage.Bar.helpText!.Alpha);
        // The bar's group fades in to maxButtonAlpha and not to 1, while the text inside it has a
        // full alpha of its own.
        Assert.Equal(stage.Bar.maxButtonAlpha, stage.Bar.barGroup!.Alpha, 3);
        Assert.Equal(0f, stage.Bar.hintMessageText!.Alpha);
    }

    [Fact]
    public void A_tap_unrolls_the_bar_to_the_message_and_reports_once_and_a_second_tap_rolls_it_back()
    {
        using var stage = new HudStage();
        stage.HandInHint(Hint);
        stage.Game.StepSeconds(0.4f);
        TapBar(stage);
        stage.Game.StepSeconds(0.6f);

        Assert.Equal(HelpBar.HelpButtonState.HINT_DISPLAYED, stage.Bar.helpState);
        Assert.Equal(stage.Bar.GetMessageWidth(), stage.Bar.roundedBar!.GetFillLength(), 1);
        Assert.True(stage.Bar.GetMessageWidth() > 300);
        Assert.Equal(1f, stage.Bar.hintMessageText!.Alpha);
        Assert.Equal(0f, stage.Bar.helpText!.Alpha);
        // Single also fails on a second event, so one unroll must report exactly once.
        var hint = Assert.Single(stage.Analytics.Events, e => e.Name == "hint_button_clicked");
        Assert.Equal(Hint, hint.Parameters[0].Value);

        TapBar(stage);
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(HelpBar.HelpButtonState.HELP_READY, stage.Bar.helpState);
        Assert.Equal(0f, stage.Bar.roundedBar.fillAmount);
        // Still one: rolling back reports nothing. The world saw no press either, so the bar kept
        // both taps to itself.
        Assert.Equal(1, HintEvents(stage));
        Assert.Equal(0, stage.Scene.worldPresses);
    }

    [Fact]
    public void A_new_hint_while_one_shows_rolls_the_bar_back_and_shows_only_on_the_next_tap()
    {
        using var stage = new HudStage();
        stage.HandInHint(Hint);
        stage.Game.StepSeconds(0.4f);
        TapBar(stage);
        stage.Game.StepSeconds(0.6f);

        stage.HandInHint("hud_low_stamina");
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(HelpBar.HelpButtonState.HELP_READY, stage.Bar.helpState);
        Assert.Equal(0f, stage.Bar.hintMessageText!.Alpha);
        // The old key stays in place while the bar rolls back, so the text does not change under
        // the player's eyes. The new key is taken up on the next tap.
        Assert.Equal(Hint, stage.Bar.localizer!.Key);

        TapBar(stage);
        stage.Game.StepSeconds(0.6f);
        Assert.Equal("hud_low_stamina", stage.Bar.localizer.Key);
        Assert.Equal(2, HintEvents(stage));
    }

    [Fact]
    public void A_message_longer_than_the_bar_unrolls_it_beyond_its_full_length()
    {
        using var stage = new HudStage();
        // Borrowed only for its length. A fillAmount of 1 is the bar's full length, so a long
        // message must push it above 1.
        stage.HandInHint("analytics_consent_body");
        stage.Game.StepSeconds(0.4f);
        TapBar(stage);
        stage.Game.StepSeconds(0.6f);
        Assert.True(stage.Bar.roundedBar!.fillAmount > 1f);
    }

    [Fact]
    public void An_empty_key_never_brings_up_the_button_and_hiding_takes_any_state_back()
    {
        using var stage = new HudStage();
        stage.HandInHint("");
        stage.Game.StepSeconds(1f);
        Assert.Equal(HelpBar.HelpButtonState.DISABLED, stage.Bar.helpState);
        Assert.Equal(0f, stage.Bar.barGroup!.Alpha);
        TapBar(stage);
        Assert.Equal(0, HintEvents(stage));
        // With the button disabled the tap passes through to the world, the opposite of a tap on a
        // visible bar.
        Assert.Equal(1, stage.Scene.worldPresses);

        stage.HandInHint(Hint);
        // Short on purpose: 0.1 s is less than the 0.4 s allowed elsewhere for the button to
        // appear, so hiding is tried while the bar is still on its way in.
        stage.Game.StepSeconds(0.1f);
        stage.Bar.SetHint("", "");
        stage.Bar.HideHints();
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(HelpBar.HelpButtonState.DISABLED, stage.Bar.helpState);
        Assert.Equal(0f, stage.Bar.barGroup.Alpha);
    }

    [Fact]
    public void An_unrolled_hint_names_the_players_own_keys_or_buttons_after_they_are_used_and_taps_and_swipes_after_the_pointer()
    {
        using var stage = new HudStage();
        var input = stage.Game.Host.Input;
        var terms = stage.Game.Runtime.UI.Localization;
        stage.Game.Runtime.Gestures.Actions.Bindings.Bind(new Engine.Input.InputBindings.Binding(Engine.Input.InputAction.Up, [Engine.Input.Key.I], [Engine.Input.GamepadButton.Y], []));
        stage.HandInHint("t_hint_morning");
        stage.Game.StepSeconds(0.4f);
        TapBar(stage);
        stage.Game.StepSeconds(0.6f);
        var message = stage.Bar.hintMessageText!;
        Assert.Equal(terms.Lookup("t_hint_morning"), message.Text);

        // Q matters only as a sign that the keyboard is in use; the hint names the bound key I,
        // not the key pressed.
        input.PressKey(Engine.Input.Key.Q);
        stage.Game.Step();
        input.ReleaseKey(Engine.Input.Key.Q);
        stage.Game.Step();
        Assert.StartsWith("Press I to climb the rock", message.Text);
        Assert.Contains("Down arrow to crawl", message.Text);
        Assert.Contains("hold Space at the glowing arrow", message.Text);
        // The bar must be measured again for the new wording, even though it was already unrolled.
        Assert.Equal(stage.Bar.GetMessageWidth(), stage.Bar.roundedBar!.GetFillLength(), 1);

        input.SetGamepadConnected(true);
        input.PressButton(Engine.Input.GamepadButton.Back);
        stage.Game.Step();
        input.ReleaseButton(Engine.Input.GamepadButton.Back);
        stage.Game.Step();
        Assert.StartsWith("Press Y to climb the rock", message.Text);
        Assert.Contains("hold A at the glowing arrow", message.Text);

        // Changing the language does not change the device: the German text still names the pad's
        // Y.
        terms.SetLanguage("de");
        stage.Game.Step();
        Assert.StartsWith("Drücke Y zum Klettern", message.Text);

        // Moving the pointer without a press is enough to bring back the plain text, now looked up
        // in German.
        input.MovePointer(new System.Numerics.Vector2(640f, 400f));
        stage.Game.Step();
        Assert.Equal(terms.Lookup("t_hint_morning"), message.Text);
        Assert.Equal(stage.Bar.GetMessageWidth(), stage.Bar.roundedBar.GetFillLength(), 1);
    }

    [Theory]
    [InlineData(Engine.Input.InputDevice.Keyboard)]
    [InlineData(Engine.Input.InputDevice.Pad)]
    public void Every_hint_with_the_shipped_controls_named_fits_the_bar_in_every_language(Engine.Input.InputDevice device)
    {
        using var stage = new HudStage();
        var terms = stage.Game.Runtime.UI.Localization;
        var bindings = stage.Game.Runtime.Gestures.Actions.Bindings;
        var message = stage.Bar.hintMessageText!;
        var box = message.RectTransform.Size;
        // Takes only hints that also have an entry with the keys suffix, since the others have no
        // wording that names controls.
        var hints = terms.Table.Keys.Where(k => k.StartsWith("t_hint_", StringComparison.Ordinal) && terms.Table.Contains(k + HintText.KEYS_SUFFIX)).ToList();
        // Guards against an empty list, with which the loops below would pass without checking
        // anything.
        Assert.True(hints.Count >= 5, "the walks' and the home's hints have keys forms");
        var faults = new List<string>();
        foreach (var language in Engine.Localization.LanguageCodes.All)
        {
            terms.SetLanguage(language);
            foreach (var hint in hints)
            {
                var text = HintText.ForDevice(terms, bindings, hint, device)!;
                message.Content.Text = text;
                // Layout is asked for directly, so no frame has to be stepped for each pair of
                // language and hint.
                var laid = message.Content.GetLayout(box, language);
                // Allows half a pixel for rounding. A brace left in the text means a placeholder
                // was not filled in. Faults are collected, so one run lists all of them.
                if (laid.Width > box.X + 0.5f || text.Contains('{')) faults.Add($"{language} {hint}: {laid.Width:0} in {box.X:0}: {text}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
