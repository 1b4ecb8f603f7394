/*
 * Checks that choosing a skin swaps slot attachments, falls back to the default skin, and survives
 * an unknown name, and that the tint channels share one colour. Each test builds its own skeleton
 * from Beans.
 */
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;

namespace Zell.Engine.Tests.Skeletons;

public class SkinTests
{
    private static SkeletonData Beans()
    {
        var b = new SkeletonBuilder("beans")
            .Bone("root")
            .Slot("bean", "root", "bean")
            .Slot("plate", "root", "plate")
            .Attachment("bean", "bean", TestRigs.Sprite("bean_plain"))
            .Attachment("plate", "plate", TestRigs.Sprite("plate"));
        // Each skin reuses the attachment name "bean", so a skin change alone picks another sprite
        // for the slot. No skin supplies a "plate", which makes that slot the test of the
        // fallback.
        for (var i = 0; i <= 6; i++) b.Attachment("bean", "bean", TestRigs.Sprite($"bean_roast{i}"), skin: $"bean{i}");
        return b.Build();
    }

    [Theory]
    [InlineData("bean0", "bean_roast0")]
    [InlineData("bean3", "bean_roast3")]
    [InlineData("bean6", "bean_roast6")]
    [InlineData("default", "bean_plain")]
    public void Skins_switch_attachments_and_fall_back_to_the_default_skin(string skin, string sprite)
    {
        var skeleton = new Skeleton(Beans());
        Assert.True(skeleton.SetSkin(skin));
        Assert.Equal(sprite, skeleton.FindSlot("bean")!.Attachment!.Sprite.Name);
        Assert.Equal("plate", skeleton.FindSlot("plate")!.Attachment!.Sprite.Name);
    }

    [Fact]
    public void A_missing_skin_keeps_the_current_one_and_is_logged_once()
    {
        var log = new Logger();
        var lines = new List<string>();
        log.LineWritten += (_, line) => lines.Add(line);
        var skeleton = new Skeleton(Beans(), log);
        skeleton.SetSkin("bean2");
        Assert.False(skeleton.SetSkin("bean9"));
        // Asked twice on purpose: both calls return false, but the log must hold a single line for
        // the name.
        Assert.False(skeleton.SetSkin("bean9"));
        Assert.Equal("bean2", skeleton.Skin!.Name);
        Assert.Equal("bean_roast2", skeleton.FindSlot("bean")!.Attachment!.Sprite.Name);
        Assert.Single(lines);
        Assert.Contains("bean9", lines[0]);
    }

    [Fact]
    public void Tint_channels_read_and_write_together()
    {
        var skeleton = new Skeleton(Beans());
        skeleton.A = 0.25f;
        skeleton.R = 0.5f;
        // Alpha was written before red and must survive that write; the untouched green and blue
        // stay at 1.
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.25f), skeleton.Color);
    }
}
