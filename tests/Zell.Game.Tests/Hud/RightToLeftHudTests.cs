/*
 * Sets a language on a running HUD, builds or opens a widget, and compares world positions to see
 * which side it reads from. The rightToLeft flag of a case is the expected answer, so the same
 * checks cover both directions. Text bounds are local to their object and are turned into world
 * points before they are compared with rectangles. Frames are stepped after a language change or a
 * tap, because layout and animation follow only then.
 */
using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Hud;

/// <summary>The hint bar, the menu prompt plate and the consent card read from the right in Arabic and Hebrew, and from the left otherwise.</summary>
public class RightToLeftHudTests
{
    private static float X(Graphic graphic) => graphic.RectTransform.WorldRect.Center.X;

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    [InlineData("he", true)]
    public void The_hint_bar_sits_in_the_reading_corner_and_unrolls_the_way_the_message_reads_with_its_close_mark_where_it_ends(string language, bool rightToLeft)
    {
        using var stage = new HudStage();
        // The language is set before the hint is handed in, so the bar is opened and unrolled
        // wholly in the direction under test.
        stage.Game.Runtime.UI.Localization.SetLanguage(language);
        stage.HandInHint("hud_demo_hint");
        stage.Game.StepSeconds(0.4f);
        stage.TapOn(stage.Bar.backingButton!.Owner);
        // The tap opens the bar, and this wait lets it finish unrolling. Earlier, the cap would
        // still be on its way and would not cover the message.
        stage.Game.StepSeconds(0.6f);

        var bar = stage.Bar;
        var screenMiddle = stage.Hud.Owner.GetComponent<RectTransform>()!.WorldRect.Center.X;
        var help = X(bar.helpText!);
        var capX = bar.roundedBar!.GetCapXY().X;
        var close = bar.closeX!.RectTransform.WorldRect;
        var message = bar.hintMessageText!;
        var bounds = message.RenderedBounds;
        var textLeft = message.Owner.TransformPoint(new Vector2(bounds.X, 0f)).X;
        var textRight = message.Owner.TransformPoint(new Vector2(bounds.XMax, 0f)).X;
        var button = bar.Owner.GetComponent<RectTransform>()!.WorldRect;
        var backing = bar.backingButton!.Owner.GetComponent<RectTransform>()!.WorldRect;

        Assert.Equal(rightToLeft, help > screenMiddle);
        // The cap is the moving end of the pill. It must lie left of the help mark when reading
        // from the right, and right of it otherwise.
        Assert.Equal(rightToLeft, capX < help);
        Assert.Equal(capX, close.Center.X, 1);
        // Guards the checks below: an empty message has almost no width and could lie inside the
        // pill without proving anything.
        Assert.True(bounds.Width > 100f, "the message is laid out");
        if (rightToLeft)
        {
            // Reading from the right, the cap is the pill's left end and the button its right end,
            // so the text must fit between them. One unit of slack is left at the cap for
            // rounding.
            Assert.True(textLeft >= capX - 1f && textRight <= button.XMax, $"the pill covers the message from the help button leftwards: {textLeft}..{textRight}, cap {capX}, button {button.X}..{button.XMax}");
            Assert.True(backing.X <= capX, "the tappable area follows the pill");
        }
        else
        {
            Assert.True(textRight <= capX + 1f && textLeft >= button.X, $"the pill covers the message from the help button rightwards: {textLeft}..{textRight}, cap {capX}, button {button.X}..{button.XMax}");
            Assert.True(backing.XMax >= capX, "the tappable area follows the pill");
        }
        var start = bar.roundedBar.botFillImage!;
        var end = bar.roundedBar.dotTopImage!;
        var art = stage.Game.Runtime.Drawing.Art;
        // The two end pieces swap sprites with the direction, so that the rounded side faces
        // outwards at both ends of the pill.
        Assert.Same(art.Get(rightToLeft ? HudArt.HalfDiscRight : HudArt.HalfDiscLeft), start.Sprite);
        Assert.Same(art.Get(rightToLeft ? HudArt.HalfDiscLeft : HudArt.HalfDiscRight), end.Sprite);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void The_menu_prompt_plate_sits_in_the_reading_corner_with_its_line_starting_at_that_end(string language, bool rightToLeft)
    {
        using var stage = new HudStage();
        stage.Game.Runtime.UI.Localization.SetLanguage(language);
        var prompts = MenuWidgets.Prompts(stage.Hud.Owner);
        stage.Game.Step();
        // A key press makes the keyboard the device in use, which brings up the prompt line. The
        // alpha check below depends on it.
        stage.Game.Host.Input.PressKey(Key.Q);
        stage.Game.Step();
        stage.Game.Host.Input.ReleaseKey(Key.Q);
        stage.Game.Step(2);

        var screen = stage.Hud.Owner.GetComponent<RectTransform>()!.WorldRect;
        var plate = prompts.plate!.RectTransform.WorldRect;
        var line = prompts.label!.GetComponent<RichText>()!;
        var bounds = line.RenderedBounds;
        var lineLeft = line.Owner.TransformPoint(new Vector2(bounds.X, 0f)).X;
        var lineRight = line.Owner.TransformPoint(new Vector2(bounds.XMax, 0f)).X;

        Assert.Equal(1f, prompts.group!.Alpha);
        Assert.Equal(rightToLeft, plate.Center.X > screen.Center.X);
        var topMargin = screen.YMax - plate.YMax;
        var sideMargin = rightToLeft ? screen.XMax - plate.XMax : plate.X - screen.X;
        var scale = stage.Hud.Owner.GetComponent<Canvas>()!.ScaleFactor;
        // The plate keeps the same margin to the side as to the top. On the right it stands
        // further in by TOP_RIGHT_CLEARANCE, which is in canvas units and so is multiplied by the
        // scale factor to match world rectangles.
        Assert.Equal(topMargin + (rightToLeft ? MenuPrompts.TOP_RIGHT_CLEARANCE * scale : 0f), sideMargin, 1);
        Assert.True(lineLeft >= plate.X && lineRight <= plate.XMax, $"the line stays on its plate: {lineLeft}..{lineRight} on {plate.X}..{plate.XMax}");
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
        // Yes comes first in reading order: left of No in English, right of it in Arabic and
        // Hebrew.
        Assert.Equal(rightToLeft, yes > no);

        // The language changes while the card is open. The card must mirror itself in place, so
        // Yes ends up where No stood before.
        stage.Game.Runtime.UI.Localization.SetLanguage(rightToLeft ? "en" : "ar");
        stage.Game.Step();
        var yesAfter = prompt.Owner.FindDescendant(ConsentPromptTemplate.YES_BUTTON)!.GetComponent<RectTransform>()!.WorldRect.Center.X;
        Assert.Equal(no, yesAfter, 1);
    }
}
