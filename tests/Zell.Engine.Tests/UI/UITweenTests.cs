/*
 * Tests UI alpha, fill and character tweens by stepping the host a number of frames and reading
 * the values back. The frame counts rely on steps of about a sixtieth of a second.
 */
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void Alpha_tweens_of_graphics_and_groups_keep_the_colour_and_reach_their_end()
    {
        var f = new UIFixture();
        var image = f.Box("panel", 0, 0, 100, 100).GetComponent<Image>()!;
        image.Color = new Zell.Engine.Drawing.Color(0.2f, 0.4f, 0.6f, 1f);
        var group = image.Owner.AddComponent<CanvasGroup>();
        image.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        group.TweenAlpha(0.25f, 0.5f).SetEase(Ease.Linear);
        image.TweenFillAmount(0.5f, 0.5f);
        // 16 frames are about 0.27 s of 0.5 s, so linear alpha is near 0.47. The group's own fade
        // must not be multiplied into it.
        f.Host.Step(16);
        Assert.InRange(image.Alpha, 0.45f, 0.55f);
        f.Host.Step(30);
        Assert.Equal(new Zell.Engine.Drawing.Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
        Assert.Equal(0.25f, group.Alpha, 4);
        Assert.Equal(0.5f, image.FillAmount, 4);
    }

    [Fact]
    public void A_character_fade_touches_only_its_character_and_stops_with_the_text()
    {
        var f = new UIFixture();
        var obj = f.Box("label", 0, 0, 400, 100);
        var text = obj.AddComponent<RichText>(t => t.Text = "a b");
        // Index 2 is the "b", as the space counts as a character.
        text.Content.SetCharacterAlpha(2, 0f);
        var fade = text.TweenCharacterAlpha(2, 1f, 0.25f);
        f.Host.Step(20);
        Assert.True(fade.IsComplete);
        Assert.Equal(1f, text.Content.CharacterAlpha(2), 4);
        Assert.Equal(1f, text.Content.CharacterAlpha(0), 4);

        var orphan = text.TweenCharacterAlpha(0, 0f, 1f);
        // Destroyed early in a one-second fade, so the tween must end as killed.
        obj.Destroy();
        f.Host.Step(3);
        Assert.True(orphan.IsKilled);
        Assert.Empty(f.Runtime.Errors);
    }
}
