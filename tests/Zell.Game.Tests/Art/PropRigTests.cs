/*
 * Checks the prop rigs: coffee beans, pouring streams, splash, stream channels, title picture and
 * time-lapse sky. Builds maps a rig name to its builder, and Show puts a built rig on a headless
 * stage and returns its host and controller. Tests start animations on numbered tracks, step the
 * host, then read slots, bones or track times. Animations meant to run together on separate tracks
 * must not touch the same pieces; Moved and Snapshot establish that by comparing played frames
 * with the setup pose.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Art;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Hosting;
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Art;

public class PropRigTests
{
    /// <summary>
    /// Theory data passes rigs by name because a name is easy to show in a test result. A rig named
    /// in that data has to have an entry here, or the lookup throws before anything is checked.
    /// </summary>
    private static readonly Dictionary<string, Func<ArtLibrary, SkeletonData>> Builds = new()
    {
        [CoffeeBeanRig.Name] = CoffeeBeanRig.Build,
        [PourStreamRig.Water] = PourStreamRig.BuildWater,
        [PourStreamRig.Coffee] = PourStreamRig.BuildCoffee,
        [SplashRig.Name] = SplashRig.Build,
        [StreamChannelRig.Name] = StreamChannelRig.Build,
        [TitlePictureRig.Name] = TitlePictureRig.Build,
        [TimeLapseSkyRig.Name] = TimeLapseSkyRig.Build,
    };

    /// <summary>Every animation the game's props play, by rig.</summary>
    public static TheoryData<string, string> PlayedNames => new()
    {
        // A bean's roast shows through its frozen roast track, in the pan and in the mortar.
        { CoffeeBeanRig.Name, "cook" },
        // The water and coffee streams fall, run and let go as the can or pot tips.
        { PourStreamRig.Water, "start" }, { PourStreamRig.Water, "idle" }, { PourStreamRig.Water, "end" },
        { PourStreamRig.Coffee, "start" }, { PourStreamRig.Coffee, "idle" }, { PourStreamRig.Coffee, "end" },
        // The spout's splash while it is in the water and when it leaves.
        { SplashRig.Name, "on" }, { SplashRig.Name, "off" },
        // Each channel of the dried-up stream, blocked by its rock, freed, full, drying and dry.
        { StreamChannelRig.Name, "left_blocked_idle" }, { StreamChannelRig.Name, "middle_blocked_idle" }, { StreamChannelRig.Name, "right_blocked_idle" },
        { StreamChannelRig.Name, "left_flow" }, { StreamChannelRig.Name, "middle_flow" }, { StreamChannelRig.Name, "right_flow" },
        { StreamChannelRig.Name, "left_full_idle" }, { StreamChannelRig.Name, "middle_full_idle" }, { StreamChannelRig.Name, "right_full_idle" },
        { StreamChannelRig.Name, "left_dry_up" }, { StreamChannelRig.Name, "middle_dry_up" }, { StreamChannelRig.Name, "right_dry_up" },
        { StreamChannelRig.Name, "left_dry_idle" }, { StreamChannelRig.Name, "middle_dry_idle" }, { StreamChannelRig.Name, "right_dry_idle" },
        // The menu's title picture runs these five loops at once.
        { TitlePictureRig.Name, "birds" }, { TitlePictureRig.Name, "clouds" }, { TitlePictureRig.Name, "plants" },
        { TitlePictureRig.Name, "sky" }, { TitlePictureRig.Name, "sun" },
        // The sky over the stream, paced by the clock's minute hand.
        { TimeLapseSkyRig.Name, "timelapse" },
    };

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void Every_played_name_exists_on_its_rig(string rig, string animation)
    {
        var data = Builds[rig](new Runtime(1).Drawing.Art);

        Assert.NotNull(data.FindAnimation(animation));
    }

    private static (HeadlessHost Host, PimSkeletonController Controller) Show(Func<ArtLibrary, SkeletonData> build)
    {
        var stage = new RigStage("prop", build);
        // Creates the skeleton at once, since callers read it before any animation has been
        // started or any frame stepped.
        stage.Controller.InitializeIfNecessary();
        return (stage.Host, stage.Controller);
    }

    [Fact]
    public void Bean_skins_are_seven_distinct_shapes_and_an_unknown_skin_keeps_the_shape()
    {
        var (host, bean) = Show(CoffeeBeanRig.Build);
        var slot = bean.skeleton!.FindSlot("bean")!;
        var shapes = new List<Sprite>();

        foreach (var skin in CoffeeBeanRig.SkinNames)
        {
            bean.SetSkin(skin);
            // The skin is given one frame to take effect before the sprite is read.
            host.Step(1);
            shapes.Add(slot.Attachment!.Sprite);
        }
        // The skins run from bean0 to bean6, so this name is just past the end; the bean must go
        // on showing the last valid shape.
        bean.SetSkin("bean7");
        host.Step(1);

        Assert.Equal(new[] { "bean0", "bean1", "bean2", "bean3", "bean4", "bean5", "bean6" }, CoffeeBeanRig.SkinNames);
        Assert.Equal(7, shapes.Distinct().Count());
        Assert.Same(shapes[^1], slot.Attachment!.Sprite);
        // Swapping skins and stepping frames must not make the art library rasterise anything.
        Assert.Equal(0, bean.Runtime.Drawing.Art.RasterisedCount);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void A_roasting_bean_shows_its_roast_level_through_the_frozen_cook_track(float target)
    {
        var (host, bean) = Show(CoffeeBeanRig.Build);
        bean.SetSkin("bean3");
        bean.StartAnimation("cook", 0, new Vector2(-1f, -1f), bean.GetAnimationDuration("cook"), false);
        // Freezing the track leaves SyncWalkToVel as the only thing that moves it, so elapsed time
        // cannot roast the bean.
        bean.GetTrackEntry(0)!.TimeScale = 0f;
        host.Step(1);
        var roast = 0f;
        var perFrame = target / 30f;

        for (var i = 0; i < 30; i++)
        {
            var old = roast;
            roast += perFrame;
            // Passes the new and the previous level, so the track follows the change between them.
            // For a target of 0.5 each of the 30 frames adds about 0.0167, ending at 0.5.
            bean.SyncWalkToVel(roast, old, 1f, 0);
            host.Step(1);
        }
        var tint = bean.skeleton!.FindSlot("bean")!.Color;

        // A duration of exactly one second makes track time and roast level the same number, which
        // the next check relies on.
        Assert.Equal(1f, bean.GetAnimationDuration("cook"));
        Assert.InRange(bean.GetTrackEntry(0)!.TrackTime, target - 0.02f, target + 0.02f);
        // Each target must coincide with one tint key, because Single throws when there is none or
        // more than one. At a key the expected colour needs no interpolation.
        var expected = CoffeeBeanRig.RoastTints.Single(k => MathF.Abs(k.Roast - target) < 1e-4f).Tint;
        Assert.InRange(tint.R, expected.R - 0.04f, expected.R + 0.04f);
        Assert.InRange(tint.G, expected.G - 0.04f, expected.G + 0.04f);
        Assert.InRange(tint.B, expected.B - 0.04f, expected.B + 0.04f);
    }

    [Fact]
    public void Roast_tints_run_from_green_through_brown_to_near_black()
    {
        var tints = CoffeeBeanRig.RoastTints;
        var raw = tints[0].Tint;
        // Taking the first key at or above a level works because the keys ascend by roast, which
        // the last assertion confirms.
        var roasted = tints.First(k => k.Roast >= 0.5f).Tint;
        var burned = tints.First(k => k.Roast >= 0.9f).Tint;

        Assert.True(raw.G > raw.R && raw.G > raw.B, "raw beans are green");
        Assert.True(roasted.R > roasted.G && roasted.G > roasted.B, "roasted beans are brown");
        Assert.True(burned.R + burned.G + burned.B < 0.5f, "burned beans are near black");
        Assert.All(tints.Zip(tints.Skip(1)), p => Assert.True(p.First.Roast < p.Second.Roast));
    }

    [Fact]
    public void The_clock_drag_that_covers_the_time_lapse_turns_the_minute_hand_its_hours()
    {
        // Degrees the minute hand turns for each second of the animation: 8 * 360 * 0.5 = 1440, or
        // four turns. One turn is an hour, so the animation's length in seconds times four must
        // equal the sky's hours.
        const float strideDegrees = 8f * 360f * 0.5f;
        var data = TimeLapseSkyRig.Build(new Runtime(1).Drawing.Art);

        var hours = data.FindAnimation("timelapse")!.Duration * strideDegrees / 360f;

        Assert.Equal(TimeLapseSkyRig.Hours, hours, 3);
    }

    [Theory]
    [InlineData(PourStreamRig.Water)]
    [InlineData(PourStreamRig.Coffee)]
    public void A_stream_reaches_the_bottom_after_start_and_is_gone_after_end(string rig)
    {
        var (host, stream) = Show(Builds[rig]);
        var bone = stream.skeleton!.FindBone("stream")!;

        // Ending first brings the stream down to nothing, so the start that follows is seen
        // growing from an empty pour.
        stream.StartAnimation("end", false);
        host.Step(30);
        var afterEnd = bone.ScaleY;
        stream.StartAnimation("start", false);
        host.Step(1);
        var starting = bone.ScaleY;
        // At 60 frames a second this is half a second, enough for a start that must last less than
        // that to finish.
        host.Step(30);

        Assert.InRange(afterEnd, 0f, 0.01f);
        Assert.InRange(starting, 0f, 0.5f);
        Assert.InRange(bone.ScaleY, 0.99f, 1.01f);
        Assert.True(stream.GetAnimationDuration("start") < 0.5f, "the pour waits for the start before the meter fills");
    }

    public static TheoryData<string, string> ChannelStates => new()
    {
        { "left", "_flow" }, { "middle", "_full_idle" }, { "right", "_dry_idle" },
        { "middle", "_blocked_idle" }, { "right", "_flow" }, { "left", "_dry_up" },
    };

    [Theory]
    [MemberData(nameof(ChannelStates))]
    public void A_channel_state_on_its_track_leaves_the_other_channels_as_they_are(string channel, string state)
    {
        var (host, stream) = Show(StreamChannelRig.Build);
        var channels = StreamChannelRig.Channels;
        // A channel's index is also its track number, so the channels run side by side, and the
        // state under test later replaces only its own channel's entry.
        for (var i = 0; i < channels.Count; i++) stream.StartAnimation(channels[i] + "_full_idle", i, true);
        host.Step(10);
        var index = channels.ToList().IndexOf(channel);

        stream.StartAnimation(channel + state, index, false);
        host.Step(10);

        // Alpha need not be exactly 1, as running water may shimmer; above 0.85 in each segment
        // counts as still running.
        foreach (var other in channels.Where(c => c != channel))
            Assert.All(Enumerable.Range(0, StreamChannelRig.Segments), s =>
                Assert.True(stream.skeleton!.FindSlot($"water{s}_{other}")!.Color.A > 0.85f, $"{other} still runs"));
    }

    [Fact]
    public void Water_runs_down_a_freed_channel_and_is_gone_when_it_has_dried()
    {
        var (host, stream) = Show(StreamChannelRig.Build);
        // The alpha of one segment of the middle channel; segment 0 is the one above the rock.
        float Water(int s) => stream.skeleton!.FindSlot($"water{s}_middle")!.Color.A;

        stream.StartAnimation("middle_blocked_idle", 1, true);
        host.Step(5);
        var blocked = Enumerable.Range(0, StreamChannelRig.Segments).Select(Water).ToArray();
        stream.StartAnimation("middle_flow", 1, false);
        // Runs the flow to its end, with two spare frames to make up for the rounding down.
        host.Step((int)(stream.GetAnimationDuration("middle_flow") / HeadlessHost.FrameSeconds) + 2);
        var flowed = Enumerable.Range(0, StreamChannelRig.Segments).Select(Water).ToArray();
        stream.StartAnimationTimed("middle_dry_up", 1, 1f);
        // The drying is timed to one second, so 62 frames are that second and two to spare. The
        // idle started next must then keep the channel dry.
        host.Step(62);
        stream.StartAnimation("middle_dry_idle", 1, false);
        host.Step(2);
        var dry = Enumerable.Range(0, StreamChannelRig.Segments).Select(Water).ToArray();

        Assert.True(blocked[0] > 0.5f && blocked.Skip(1).All(a => a < 0.01f), "only the water above the rock shows");
        Assert.All(flowed, a => Assert.True(a > 0.99f));
        Assert.All(dry, a => Assert.True(a < 0.01f));
    }

    /// <summary>
    /// Each row is a group of animations that may play at the same time on separate tracks.
    /// </summary>
    public static TheoryData<string, string[]> LoopSets => new()
    {
        { TitlePictureRig.Name, TitlePictureRig.AnimationNames.ToArray() },
        { StreamChannelRig.Name, StreamChannelRig.Channels.Select(c => c + "_full_idle").ToArray() },
        { StreamChannelRig.Name, StreamChannelRig.Channels.Select(c => c + "_dry_up").ToArray() },
    };

    [Theory]
    [MemberData(nameof(LoopSets))]
    public void Animations_meant_for_separate_tracks_never_move_the_same_piece(string rig, string[] animations)
    {
        var moved = animations.Select(a => Moved(Builds[rig], a)).ToArray();

        for (var i = 0; i < moved.Length; i++)
        {
            // An animation that moved nothing would pass the overlap check without proving
            // anything, so it fails here.
            Assert.NotEmpty(moved[i]);
            for (var j = i + 1; j < moved.Length; j++)
                Assert.Empty(moved[i].Intersect(moved[j]));
        }
    }

    /// <summary>The bones and slots an animation takes away from the setup pose at some point of its run.</summary>
    private static HashSet<string> Moved(Func<ArtLibrary, SkeletonData> build, string animation)
    {
        var (host, prop) = Show(build);
        var skeleton = prop.skeleton!;
        // Taken before the animation starts, so it holds the untouched setup pose.
        var setup = Snapshot(skeleton);
        var moved = new HashSet<string>();
        var entry = prop.StartAnimation(animation, 0, true)!;
        // Squeezes the animation into half a second, so that 30 frames cover one run whatever its
        // length: a 4 s animation plays at speed 8, and 8 * 0.5 = 4.
        entry.TimeScale = entry.Animation.Duration / 0.5f;
        for (var i = 0; i < 30; i++)
        {
            host.Step(1);
            foreach (var (name, value) in Snapshot(skeleton))
                if (value != setup[name]) moved.Add(name);
        }
        return moved;
    }

    /// <summary>
    /// The prefixes keep a bone and a slot of the same name apart, which would otherwise throw as
    /// duplicate keys. Values become rounded text, so tiny float differences do not count as
    /// movement, and a slot counts as changed by its colour or its attachment.
    /// </summary>
    private static Dictionary<string, string> Snapshot(Skeleton s) =>
        s.Bones.Select(b => ("bone " + b.Name, $"{b.X:F4} {b.Y:F4} {b.Rotation:F3} {b.ScaleX:F4} {b.ScaleY:F4}"))
            .Concat(s.Slots.Select(x => ("slot " + x.Name, $"{x.Color} {x.AttachmentName}")))
            .ToDictionary(p => p.Item1, p => p.Item2);
}
