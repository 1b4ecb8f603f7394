/*
 * Checks that the skeleton builder rejects inconsistent content and keeps what it was given. Base
 * returns a valid builder, not yet built, and each test adds one mistake or addition to a new copy
 * of it.
 */
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Skeletons;

public class SkeletonBuilderTests
{
    private static SkeletonBuilder Base() => new SkeletonBuilder("rig")
        .Bone("root")
        .Bone("hip", "root")
        .Slot("body", "hip", "body")
        .Animation("idle", a => a.Rotate("hip", (0f, 0f)));

    /// <summary>
    /// Each action must throw by itself, since Build is not called on these. The names are chosen
    /// against Base: it already has a root, a "hip" and an "idle", and it has no "arm".
    /// </summary>
    public static TheoryData<string, Action<SkeletonBuilder>> Mistakes => new()
    {
        { "second root", b => b.Bone("other") },
        { "unknown parent", b => b.Bone("arm", "shoulder") },
        { "repeated bone", b => b.Bone("hip", "root") },
        { "slot on unknown bone", b => b.Slot("arm", "arm") },
        { "attachment on unknown slot", b => b.Attachment("arm", "arm", TestRigs.Sprite("arm")) },
        { "key on unknown bone", b => b.Animation("wave", a => a.Rotate("arm", (0f, 1f))) },
        { "key on unknown slot", b => b.Animation("fade", a => a.Alpha("arm", (0f, 1f))) },
        { "repeated animation", b => b.Animation("idle", a => a.Rotate("hip", (0f, 1f))) },
        { "cycle without duration", b => b.Animation("sway", a => a.RotateCycle("hip", Ease.InOutSine, 5f, -5f)) },
        { "curve without keys", b => b.Animation("empty", a => a.Rotate("hip")) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Content_mistakes_throw_while_building(string what, Action<SkeletonBuilder> mistake)
    {
        // Gives null when nothing is thrown; the check below then fails and the message reads "no
        // error".
        var error = Record.Exception(() => mistake(Base()));
        Assert.True(error is ArgumentException or InvalidOperationException, $"{what}: {error?.GetType().Name ?? "no error"}");
    }

    /// <summary>
    /// Throws wants the exact type, so an ArgumentException, accepted for the mistakes above, would
    /// fail here.
    /// </summary>
    [Fact]
    public void A_mix_naming_an_unknown_animation_fails_the_build() =>
        Assert.Throws<InvalidOperationException>(() => Base().Mix("idle", "run", 0.1f).Build());

    [Fact]
    public void The_rig_lists_its_animation_names_in_authoring_order()
    {
        var data = Base().Animation("walk", a => a.Rotate("hip", (0f, 0f))).Mix("idle", "walk", 0.1f, bothWays: true).Build();
        Assert.Equal(["idle", "walk"], data.AnimationNames);
        // Asked in the reverse of the authored direction, so the value is there only because of
        // bothWays.
        Assert.Equal(0.1f, data.GetMix(data.FindAnimation("walk")!, data.FindAnimation("idle")!));
        Assert.Null(data.FindAnimation("run"));
    }
}
