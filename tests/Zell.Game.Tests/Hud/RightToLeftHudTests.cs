using Zell.Engine.UI;

namespace Zell.Game.Tests.Hud;

/// <summary>The hint bar and the consent card read from the right in Arabic and Hebrew, and from the left otherwise.</summary>
public class RightToLeftHudTests
{
    private static float X(Graphic graphic) => graphic.RectTransform.WorldRect.Center.X;

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    [InlineData("he", true)]
    public void The_unrolled_hint_bar_puts_its_close_mark_where_the_message_ends(string language, bool rightToLeft)
    {
        using var stage = new HudStage();
        stage.Game.Runtime.UI.Localization.SetLanguage(language);
        stage.HandInHint("hud_demo_hint");
        stage.Game.StepSeconds(0.4f);
        stage.TapOn(stage.Bar.backingButton!.Owner);
        stage.Game.StepSeconds(0.6f);

        var bar = stage.Bar;
        var close = bar.closeX!.RectTransform.WorldRect;
        var message = bar.hintMessageText!;
        var textLeft = message.RectTransform.WorldRect.X;
        var scale = stage.Hud.Owner.GetComponent<Canvas>()!.ScaleFactor;
        var textRight = textLeft + message.RenderedBounds.Width * scale;
        var capX = bar.roundedBar!.GetCapXY().X;
        if (rightToLeft)
        {
            Assert.Equal(X(bar.helpText!), close.Center.X, 1);
            Assert.True(textLeft >= close.XMax, $"the message starts clear of the close mark: {textLeft} vs {close.XMax}");
        }
        else
        {
            Assert.Equal(capX, close.Center.X, 1);
        }
        Assert.True(textRight <= capX + 1f, $"the pill covers the whole message: {textRight} vs cap {capX}");
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    [InlineData("he", true)]
    public void The_consent_card_puts_yes_first_in_reading_order(string language, bool rightToLeft)
    {
        using var stage = new HudStage();
        stage.Game.Runtime.UI.Localization.SetLanguage(language);
        var prompt = ConsentPromptTemplate.Instantiate(stage.Hud.Owner);
        stage.Game.Step(2);
        var yes = prompt.Owner.FindDescendant(ConsentPromptTemplate.YES_BUTTON)!.GetComponent<RectTransform>()!.WorldRect.Center.X;
        var no = prompt.Owner.FindDescendant(ConsentPromptTemplate.NO_BUTTON)!.GetComponent<RectTransform>()!.WorldRect.Center.X;
        Assert.Equal(rightToLeft, yes > no);

        stage.Game.Runtime.UI.Localization.SetLanguage(rightToLeft ? "en" : "ar");
        stage.Game.Step();
        var yesAfter = prompt.Owner.FindDescendant(ConsentPromptTemplate.YES_BUTTON)!.GetComponent<RectTransform>()!.WorldRect.Center.X;
        Assert.Equal(no, yesAfter, 1);
    }
}
