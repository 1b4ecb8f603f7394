/*
 * Checks that the humanoid rigs hold the animations that sets and scenes ask for by name, and that
 * those animations behave: footstep timing, stride speed, feet above the ground, distinct line
 * idles, attachments and event times. The rigs are built once, on first use, and shared through
 * Rigs, so tests must only read them. Pose samples an animation at one moment on a fresh skeleton,
 * and Bone takes a world position from such a pose; this is how the geometry tests work without a
 * host. Only the footstep test plays frames through a RigStage and listens with Steps.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Art;

public class HumanoidRepertoireTests
{
    /// <summary>
    /// Building a rig for each look is repeated work, so the theory cases share one lazily built
    /// set. The dictionary is keyed by look name, which means two looks with the same name would
    /// throw here and fail the tests that use it.
    /// </summary>
    private static readonly Lazy<Dictionary<string, SkeletonData>> Rigs = new(() =>
    {
        var art = new Runtime(1).Drawing.Art;
        return HumanoidLooks.All.ToDictionary(l => l.Name, l => HumanoidRig.Build(art, l));
    });

    private static SkeletonData Girl => Rigs.Value[HumanoidLooks.Girl.Name];

    /// <summary>What the girl's older-named and sandstorm sets, the goat microgame and the ending play on her.</summary>
    public static TheoryData<string> GirlNames => new(new[]
    {
        "idle_grab_hi", "idle_grab_lo", "idle_grab_nojerry", "idle_full_hi", "idle_full_lo", "idle_empty_hi", "idle_empty_lo",
        "idle_pregrab", "idle_pregrab_nojerry", "idle_nojerry", "idle_sneak", "idle_sneak_rock", "idle_rock",
        "walk_push_hi", "walk_push_lo", "walk_pull_hi", "walk_pull_lo", "walk_push_nojerry", "walk_pull_nojerry",
        "walk_full_hi", "walk_full_lo", "walk_empty_hi", "walk_empty_lo", "walk_sneak", "walk_sneak_rock", "walk_rock",
        "walk_pregrab", "walk_pregrab_nojerry", "walk_nojerry",
        "turn_nojerry", "turnback_nojerry", "turn_sneak", "turnback_sneak", "turn_sneak_rock", "turnback_sneak_rock",
        "turn_full_hi", "turnback_full_hi", "turn_full_lo", "turnback_full_lo", "turn_empty_hi", "turnback_empty_hi",
        "turn_empty_lo", "turnback_empty_lo", "turn_rock", "turnback_rock",
        "throw_rock", "throw_sneak_rock", "pickup", "pickup_sneak", "pickup_apple",
        "climb_full_hi", "climb_full_lo", "climb_empty_hi", "climb_empty_lo", "climb_nojerry", "climbdown_empty_hi", "climbdown_nojerry",
        "faint", "fall", "put_on_jerry",
        "idle_into_wind", "idle_away_wind", "walk_into_wind", "walk_away_wind",
        "turnstart_into_wind", "turnstart_away_wind", "turnend_into_wind", "turnend_away_wind",
        "loseapple", "coffee_idle",
    });

    /// <summary>What the villagers, the gunmen and poachers, the quarrelling men, the friends at the fire, the boys and the herdsman play.</summary>
    public static TheoryData<string> PeopleNames => new(new[]
    {
        "line_idle_0", "line_idle_1", "line_idle_2", "line_idle_3", "line_idle_4", "walk_empty", "walk_full",
        "start_fill", "idle_filling", "end_fill",
        "walk_forward", "walk_back", "search_side", "run_side", "walk", "look", "idle",
        "angry_a", "neutral_a", "happy_a", "angry_b", "neutral_b", "happy_b", "argue_idle_a", "argue_idle_b", "handshake_a", "handshake_b",
        "wave", "sit_idle_a", "sit_idle_b", "sit_idle_i", "coffee_idle_a", "coffee_idle_b", "coffee_idle_i",
        "jog_forward", "jog_backward", "search_walk", "kick", "sit_slate_math",
        "idle_goat",
    });

    [Theory]
    [MemberData(nameof(GirlNames))]
    public void Girl_has_every_animation_her_sets_and_scenes_play(string name) => Assert.NotNull(Girl.FindAnimation(name));

    /// <summary>
    /// Assert.All runs through the whole set of rigs before failing, and the message names the rig,
    /// so one run shows which people lack the animation.
    /// </summary>
    [Theory]
    [MemberData(nameof(PeopleNames))]
    public void Every_person_has_every_animation_the_scenes_play_on_people(string name) =>
        Assert.All(Rigs.Value.Values, rig => Assert.True(rig.FindAnimation(name) is not null, $"{rig.Name} lacks {name}"));

    public static TheoryData<string> Walks => new(new[]
    {
        "walk_full_hi", "walk_full_lo", "walk_empty_hi", "walk_empty_lo", "walk_sneak", "walk_sneak_rock",
        "walk_push_hi", "walk_push_lo", "walk_pull_hi", "walk_pull_lo", "walk_into_wind", "walk_away_wind",
        "jog_forward", "jog_backward", "search_walk", "search_side", "run_side", "walk_forward", "walk_back",
    });

    [Theory]
    [MemberData(nameof(Walks))]
    public void Walk_fires_footstep_twice_a_cycle(string walk)
    {
        // The stage's art argument is ignored because the shared, already built data is handed
        // over instead.
        var stage = new RigStage("girl", _ => Girl);
        var (runtime, host, controller) = (stage.Runtime, stage.Host, stage.Controller);
        var steps = new Steps();
        controller.eventListener = steps;
        var entry = controller.StartAnimation(walk, 0, true)!;
        var d = entry.Animation.Duration;
        // Playing at a speed of d makes any cycle last one second, so a single frame count suits
        // walks of different lengths: at 60 frames a second, 4 * 60 frames are four cycles, and
        // the extra frame lets the last footstep be reached.
        entry.TimeScale = d;

        host.Step(4 * 60 + 1);

        // Other events may sit on the same animation, so only footsteps are compared, here and in
        // the heard list. They are sorted because the event list need not be in time order.
        var footsteps = entry.Animation.Events.Where(e => e.Data.Name == GaitWriter.Footstep);
        Assert.Equal(new[] { 0f, d / 2f }, footsteps.Select(e => e.Time).Order().ToArray(), new FloatEquality(1e-4f * d + 1e-6f));
        // Two steps over four cycles give eight; the one at time 0 is first heard when the loop
        // wraps.
        Assert.Equal(Enumerable.Repeat(GaitWriter.Footstep, 8), steps.Heard.Where(h => h == GaitWriter.Footstep));
        Assert.Empty(runtime.Errors);
    }

    [Theory]
    [InlineData("walk_empty_hi", 4f)]
    [InlineData("walk_full_hi", 3f)]
    [InlineData("walk_full_lo", 2.4f)]
    [InlineData("walk_empty_lo", 2f)]
    [InlineData("walk_sneak", 100f)]
    [InlineData("walk_push_hi", 100f)]
    [InlineData("walk_into_wind", 1.5f)]
    [InlineData("walk_away_wind", 3f)]
    [InlineData("jog_forward", 4.5f)]
    [InlineData("search_walk", 1f)]
    [InlineData("search_side", 1f)]
    [InlineData("run_side", 4f)]
    public void Planted_foot_slides_back_at_the_pace_the_walk_is_driven_with(string walk, float stride)
    {
        // The stride is the speed at which the walk moves the character, so the planted foot has
        // to slide back at the same speed to look fixed to the ground.
        var d = Girl.FindAnimation(walk)!.Duration;
        var frame = new HumanoidFrame(HumanoidLooks.Girl);

        // These three shares fall in the part of the cycle where the near foot is planted. The
        // outer two are 0.2 of a cycle apart: for a duration of 0.5 s and a stride of 4, the ankle
        // must move back about 0.4 in 0.1 s.
        var ankles = new[] { 0.05f, 0.15f, 0.25f }.Select(share => Bone(Girl, walk, share * d, "foot_near")).ToArray();

        Assert.All(ankles, a => Assert.InRange(a.Y, frame.AnkleHeight - 0.01f, frame.AnkleHeight + 0.01f));
        Assert.InRange((ankles[0].X - ankles[2].X) / (0.2f * d), stride * 0.97f, stride * 1.03f);
    }

    /// <summary>Everything on the ground; the climbs leave it over a ledge while the controller carries her.</summary>
    public static TheoryData<string, string> Grounded
    {
        get
        {
            var data = new TheoryData<string, string>();
            // The names come from the rig code's own lists, so an animation added there is tested
            // without a change here. The prefix test drops names such as climbdown_nojerry as well
            // as the upward climbs.
            var names = HumanoidOlderNames.Names.Concat(HumanoidWindSet.Names).Concat(HumanoidStanding.Names).Concat(HumanoidSitting.Names)
                .Concat(HumanoidMoves.Names).Concat(HumanoidArguers.Names).Append("loseapple")
                .Where(n => !n.StartsWith("climb", StringComparison.Ordinal));
            foreach (var look in HumanoidLooks.All)
                foreach (var name in names)
                    data.Add(look.Name, name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Grounded))]
    public void Feet_never_sink_into_the_ground(string look, string name)
    {
        var rig = Rigs.Value[look];
        var frame = new HumanoidFrame(HumanoidLooks.All.First(l => l.Name == look));
        var d = rig.FindAnimation(name)!.Duration;

        for (var i = 0; i <= 24; i++)
        {
            // Pose plays in a loop, so a time of exactly d would wrap round to the start. The
            // factor keeps the last of the 25 samples just short of the end: for d = 2 it lies at
            // 1.998.
            var t = d * i / 24f * 0.999f;
            // Only a lower limit is set, since a foot may lift freely; the 0.01 allows for small
            // errors in the leg solution.
            foreach (var foot in new[] { "foot_near", "foot_far" })
                Assert.True(Bone(rig, name, t, foot).Y >= frame.AnkleHeight - 0.01f, $"{foot} under the ground at {t:0.###} s");
        }
    }

    [Fact]
    public void Each_line_idle_shifts_the_weight_its_own_way_with_the_feet_planted()
    {
        var curves = new List<float[]>();
        for (var k = 0; k < HumanoidStanding.LineIdles; k++)
        {
            var name = HumanoidStanding.LineIdle + k;
            var d = Girl.FindAnimation(name)!.Duration;
            // Twelve evenly spaced samples starting at 0 and stopping at 11/12 of the duration,
            // because the end would repeat the start. Sampling by share lets idles of different
            // lengths be compared point by point.
            var times = Enumerable.Range(0, 12).Select(i => d * i / 12f).ToArray();
            var toes = times.Select(t => Bone(Girl, name, t, "foot_near").X).ToArray();
            Assert.True(toes.Max() - toes.Min() < 0.03f, $"{name}: the near foot moves {toes.Max() - toes.Min():0.###}");
            // The hip is measured against its first sample, so what counts is movement during the
            // idle and not a pose that merely stands off centre.
            var hips = times.Select(t => Pose(Girl, name, t).FindBone(HumanoidRig.Hip)!).ToArray();
            Assert.True(hips.Max(h => MathF.Abs(h.X - hips[0].X)) > 0.01f, $"{name} never shifts the hip");
            // Hip movement is in length units and the rotations in degrees, so the hip is scaled
            // by 100 to weigh about the same: a shift of 0.03 counts as 3. Each idle yields 12 * 3
            // = 36 numbers.
            curves.Add(times.Select(t => Pose(Girl, name, t)).SelectMany(s => new[] { s.FindBone(HumanoidRig.Hip)!.X * 100f, s.FindBone("arm_near")!.Rotation, s.FindBone(HumanoidRig.Head)!.Rotation }).ToArray());
        }

        // Compares each pair once. Two idles count as different when at least one of the 36
        // numbers differs by more than 3, so a single distinct movement is enough.
        for (var a = 0; a < curves.Count; a++)
            for (var b = a + 1; b < curves.Count; b++)
                Assert.True(curves[a].Zip(curves[b]).Max(p => MathF.Abs(p.First - p.Second)) > 3f, $"line idles {a} and {b} move alike");
    }

    [Theory]
    [InlineData("coffee_idle_a", HumanoidRig.Held, HumanoidRig.Cup)]
    [InlineData("coffee_idle_b", HumanoidRig.Held, HumanoidRig.Cup)]
    [InlineData("coffee_idle_i", HumanoidRig.Held, HumanoidRig.Cup)]
    [InlineData("sit_slate_math", HumanoidRig.Held, HumanoidRig.Slate)]
    [InlineData("loseapple", HumanoidRig.Held, null)]
    [InlineData("walk_sneak_rock", HumanoidRig.Held, HumanoidRig.Rock)]
    [InlineData("walk_back", "eyes", null)]
    [InlineData("walk_back", "mouth", null)]
    [InlineData("coffee_idle", HumanoidRig.Can, null)]
    [InlineData("walk_full_lo", HumanoidRig.Can, HumanoidRig.FullCan)]
    [InlineData("idle_full", HumanoidRig.Can, HumanoidRig.FullCan)]
    [InlineData("walk_empty_lo", HumanoidRig.Can, HumanoidRig.Can)]
    [InlineData("walk_nojerry", HumanoidRig.Can, null)]
    public void Animation_shows_what_it_is_about(string name, string slot, string? attachment)
    {
        // A null expectation means that the slot must be empty at this moment, not that the slot
        // is missing: a missing slot would fail on the lookup.
        var skeleton = Pose(Girl, name, 0.3f);

        Assert.Equal(attachment, skeleton.FindSlot(slot)!.AttachmentName);
    }

    [Fact]
    public void Older_crouched_pick_up_fires_pickup_at_its_own_share()
    {
        var animation = Girl.FindAnimation("pickup_sneak")!;

        // Single also rules out any other event on this animation, so a footstep or a second
        // pickup added to it would fail here.
        var fired = Assert.Single(animation.Events);
        Assert.Equal("pickup", fired.Data.Name);
        Assert.Equal(HumanoidOlderNames.PickupShare * animation.Duration, fired.Time, 1e-4f);
    }

    [Fact]
    public void Older_crouched_throw_lets_go_of_the_rock_at_its_release()
    {
        // Samples 0.02 s either side of the release, so the rock has to leave the hand within that
        // narrow window.
        Assert.Equal(HumanoidRig.Rock, Pose(Girl, "throw_sneak_rock", HumanoidOlderNames.ThrowRelease - 0.02f).FindSlot(HumanoidRig.Held)!.AttachmentName);
        Assert.Null(Pose(Girl, "throw_sneak_rock", HumanoidOlderNames.ThrowRelease + 0.02f).FindSlot(HumanoidRig.Held)!.AttachmentName);
    }

    /// <summary>
    /// A new skeleton and state for each call keep one sample from affecting the next. The order
    /// matters: Update moves the track to the time, Apply writes the local bone values, and
    /// UpdateWorldTransform then derives the world positions that Bone reads. The animation loops,
    /// so times beyond its duration wrap.
    /// </summary>
    private static Skeleton Pose(SkeletonData data, string animation, float time)
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, animation, true);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    private static Vector2 Bone(SkeletonData data, string animation, float time, string bone) =>
        Pose(data, animation, time).FindBone(bone)!.WorldPosition;

    private sealed class Steps : IPimSkeletonListener
    {
        public List<string> Heard { get; } = new();

        public void OnSkeletonCustomEvent(TrackEntry trackEntry, SkeletonEvent e) => Heard.Add(e.Data.Name);
    }

    private sealed class FloatEquality(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
