/*
 * Builds each rig in one table and checks it three ways: its name and animations match the table,
 * its animations play without rasterising any artwork, and its pieces contain visible pixels. The
 * table's keys are the theory cases, and each test looks its row up again by key. Every test takes
 * its ArtLibrary from a fresh Runtime, so rasterised pixels and counts do not carry over from one
 * case to the next. A new rig is covered by all three tests once it has a row.
 */
using Zell.Engine.Art;
using Zell.Engine.Core;
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Art;

public class RigCatalogTests
{
    /// <summary>
    /// The key has two uses: it selects the row, and it is the name the built SkeletonData must
    /// carry, so both have to change together.
    /// </summary>
    private static readonly Dictionary<string, (Func<ArtLibrary, SkeletonData> Build, IReadOnlyList<string> Names)> Rigs = new()
    {
        ["girl"] = (a => HumanoidRig.Build(a, HumanoidLooks.Girl), HumanoidRig.AnimationNames),
        ["villager_woman"] = (a => HumanoidRig.Build(a, HumanoidLooks.VillagerWoman), HumanoidRig.AnimationNames),
        ["villager_man"] = (a => HumanoidRig.Build(a, HumanoidLooks.VillagerMan), HumanoidRig.AnimationNames),
        ["villager_boy"] = (a => HumanoidRig.Build(a, HumanoidLooks.VillagerBoy), HumanoidRig.AnimationNames),
        ["villager_elder"] = (a => HumanoidRig.Build(a, HumanoidLooks.VillagerElder), HumanoidRig.AnimationNames),
        ["hyena"] = (a => QuadrupedRig.Build(a, AnimalLooks.Hyena), QuadrupedRig.AnimationNames(QuadrupedKind.Hyena)),
        ["goat"] = (a => QuadrupedRig.Build(a, AnimalLooks.Goat), QuadrupedRig.AnimationNames(QuadrupedKind.Goat)),
        ["monkey"] = (a => QuadrupedRig.Build(a, AnimalLooks.Monkey), QuadrupedRig.AnimationNames(QuadrupedKind.Monkey)),
        ["door"] = (DoorRig.Build, DoorRig.AnimationNames),
        ["gate"] = (GateRig.Build, GateRig.AnimationNames),
        ["coffee_pot"] = (CoffeePotRig.Build, CoffeePotRig.AnimationNames),
        ["coffee_bean"] = (CoffeeBeanRig.Build, CoffeeBeanRig.AnimationNames),
        ["hot_spot"] = (HotSpotRig.Build, HotSpotRig.AnimationNames),
        ["coffee_brew"] = (CoffeeBrewRig.Build, CoffeeBrewRig.AnimationNames),
        ["water_pour"] = (PourStreamRig.BuildWater, PourStreamRig.AnimationNames),
        ["coffee_pour"] = (PourStreamRig.BuildCoffee, PourStreamRig.AnimationNames),
        ["splash"] = (SplashRig.Build, SplashRig.AnimationNames),
        ["dirty_stream"] = (StreamChannelRig.Build, StreamChannelRig.AnimationNames),
        ["title_picture"] = (TitlePictureRig.Build, TitlePictureRig.AnimationNames),
        ["timelapse_sky"] = (TimeLapseSkyRig.Build, TimeLapseSkyRig.AnimationNames),
    };

    /// <summary>
    /// Passes on just the keys, since strings can be listed as separate named cases by the test
    /// runner while the build delegates cannot.
    /// </summary>
    public static TheoryData<string> RigNames => new(Rigs.Keys);

    [Theory]
    [MemberData(nameof(RigNames))]
    public void Rig_has_exactly_its_listed_animations(string rig)
    {
        var (build, names) = Rigs[rig];

        var data = build(new Runtime(1).Drawing.Art);

        Assert.Equal(rig, data.Name);
        // Sorting both sides leaves the order free, yet a missing, extra or doubled name still
        // fails.
        Assert.Equal(names.Order(), data.AnimationNames.Order());
        Assert.All(data.Animations, a => Assert.True(a.Duration > 0f, a.Name));
    }

    [Theory]
    [MemberData(nameof(RigNames))]
    public void Every_animation_plays_headless_without_errors_or_pixels(string rig)
    {
        var (build, names) = Rigs[rig];
        var stage = new RigStage(rig, build);
        var (runtime, host, controller) = (stage.Runtime, stage.Host, stage.Controller);

        foreach (var name in names)
        {
            // Twenty frames of 1/60 s give each animation a third of a second, enough to move past
            // its first pose but not to reach the end of a longer one.
            controller.StartAnimation(name, 0, true);
            host.Step(20);
        }

        Assert.Empty(runtime.Errors);
        Assert.Equal(0, runtime.Drawing.Art.RasterisedCount);
        Assert.All(controller.skeleton!.Slots, s => Assert.Null(s.Attachment?.Sprite.GetRegion()));
    }

    [Theory]
    [MemberData(nameof(RigNames))]
    public void Every_piece_draws_some_ink(string rig)
    {
        var art = new Runtime(1).Drawing.Art;
        // Set before the build and the first GetRegion. The headless test above leaves the scale
        // alone and expects null regions, whereas this one unwraps each region and would throw on
        // null.
        art.PixelsPerUnit = 60f;
        var data = Rigs[rig].Build(art);
        // One sprite can turn up through several skins, slots or names, so Distinct keeps it from
        // being scanned again.
        var sprites = data.Skins.SelectMany(s => data.Slots.SelectMany(slot => Attachments(s, slot))).Select(a => a.Sprite).Distinct();

        foreach (var sprite in sprites)
        {
            var region = sprite.GetRegion()!.Value;
            var t = region.Texture;
            // Texture coordinates are fractions of the whole texture: 0.25 across a width of 512
            // starts at pixel 128. The bottom right corner is exclusive in the loops below.
            var (x0, y0) = ((int)(region.UvTopLeft.X * t.Width), (int)(region.UvTopLeft.Y * t.Height));
            var (x1, y1) = ((int)(region.UvBottomRight.X * t.Width), (int)(region.UvBottomRight.Y * t.Height));
            var inked = 0;
            // Rows lie one after another with four bytes to a pixel, and the fourth byte decides
            // whether it counts as ink. At width 10, pixel (2, 1) is read at (10 + 2) * 4 + 3 =
            // 51.
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (t.Pixels[(y * t.Width + x) * 4 + 3] > 0) inked++;
            Assert.True(inked > 0, sprite.Name);
        }
    }

    /// <summary>
    /// A skin is asked for attachments by name, so this tries the slot's own name, the face parts
    /// of every mood and the props held by humanoids. Names the skin lacks are skipped, and a slot
    /// without a name of its own is still tried with the others. An attachment swapped in under a
    /// new name is only covered once that name is added here.
    /// </summary>
    private static IEnumerable<Attachment> Attachments(Skin skin, SlotData slot)
    {
        var names = new[] { slot.AttachmentName }.Concat(Enum.GetValues<Mood>().SelectMany(m => new[] { FaceArt.Eyes(m), FaceArt.Brows(m), FaceArt.MouthOf(m) }))
            .Append(FaceArt.ClosedEyes).Append(HumanoidRig.Rock).Append(HumanoidRig.Apple).Append(HumanoidRig.Cup).Append(HumanoidRig.Slate);
        foreach (var name in names)
            if (name is not null && skin.GetAttachment(slot.Index, name) is { } a) yield return a;
    }
}
