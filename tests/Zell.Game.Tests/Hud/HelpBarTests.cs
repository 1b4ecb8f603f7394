namespace Zell.Game.Tests.Hud;

public class HelpBarTests
{
    private const string Hint = "hud_demo_hint";

    private static void TapBar(HudStage stage) => stage.TapOn(stage.Bar.backingButton!.Owner);

    private static int HintEvents(HudStage stage) => stage.Analytics.Events.Count(e => e.Name == "hint_button_clicked");

    [Fact]
    public void A_hint_brings_up_the_help_button_within_a_frame_and_its_fade()
    {
        using var stage = new HudStage();
        stage.HandInHint(Hint);
        stage.Game.Step(1 + 15 + 1);
        Assert.Equal(HelpBar.HelpButtonState.HELP_READY, stage.Bar.helpState);
        Assert.Equal(1f, stage.Bar.helpText!.Alpha);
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
        var hint = Assert.Single(stage.Analytics.Events, e => e.Name == "hint_button_clicked");
        Assert.Equal(Hint, hint.Parameters[0].Value);

        TapBar(stage);
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(HelpBar.HelpButtonState.HELP_READY, stage.Bar.helpState);
        Assert.Equal(0f, stage.Bar.roundedBar.fillAmount);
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
        Assert.Equal(1, stage.Scene.worldPresses);

        stage.HandInHint(Hint);
        stage.Game.StepSeconds(0.1f);
        stage.Bar.SetHint("", "");
        stage.Bar.HideHints();
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(HelpBar.HelpButtonState.DISABLED, stage.Bar.helpState);
        Assert.Equal(0f, stage.Bar.barGroup.Alpha);
    }
}
