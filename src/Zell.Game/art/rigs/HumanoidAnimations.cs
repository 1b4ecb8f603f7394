/*
 * Fills a skeleton builder with a humanoid's body animations and face loops, and with the blend
 * times between them. Add walks the suffix tables, lets IdleOf or WalkOf turn each suffix into a
 * stance or a gait with a style, and hands that to Idle, Walk or Turns, which write the bone
 * tracks. Those three share Arms, Clothes and Carry, so a style reads the same standing, turning
 * and walking. The sibling sets add their animations next, then come the faces, and Mixes runs
 * last, working from Names.
 */
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The body animations every humanoid has: breathing idles, walks paced by stride (full and
/// empty can, low stamina, without the can, crouched), a run, the turns, the actions, the older
/// naming of the girl's set, the sandstorm, and what the other people do (waiting in line, sitting,
/// jogging, searching, quarrelling), and a face loop per mood. Walk strides are the world distance
/// one second of animation covers.
/// </summary>
internal static class HumanoidAnimations
{
    private const float WalkStride = HumanoidRig.WalkStride;
    private const float SneakStride = HumanoidRig.SneakStride;
    private const float RunStride = HumanoidRig.RunStride;

    private const string Hip = HumanoidRig.Hip;
    private const string Torso = HumanoidRig.Torso;
    private const string Head = HumanoidRig.Head;

    /// <summary>Standing states, by the suffix after "idle"; the turns use the same states.</summary>
    private static readonly string[] IdleSuffixes =
    {
        "", "_full", "_empty", "_lo", "_nojerry", "_crouch", "_crouch_rock", "_rock",
        "_grab", "_grab_nojerry", "_pregrab", "_pregrab_nojerry",
    };

    /// <summary>
    /// Walking has no "_grab" state; pushing and pulling take its place. A suffix added here also
    /// needs a case in WalkOf, or it silently gets the plain walk.
    /// </summary>
    private static readonly string[] WalkSuffixes =
    {
        "", "_full", "_empty", "_lo", "_nojerry", "_crouch", "_crouch_rock", "_rock",
        "_push", "_push_nojerry", "_pull", "_pull_nojerry", "_pregrab", "_pregrab_nojerry",
    };

    /// <summary>
    /// There is no empty suffix here, so this table yields no bare "turn" or "turnback". Each entry
    /// makes two names: "_lo" gives "turn_lo" and "turnback_lo".
    /// </summary>
    private static readonly string[] TurnSuffixes = { "_nojerry", "_crouch", "_crouch_rock", "_full", "_empty", "_lo", "_rock" };

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below the three
    /// suffix tables; above them it would read null arrays. It has to list the same names that Add
    /// builds, since Mixes picks its idles and walks from here by prefix.
    /// </summary>
    public static readonly string[] Names = IdleSuffixes.Select(s => "idle" + s)
        .Concat(WalkSuffixes.Select(s => "walk" + s))
        .Append("run")
        .Concat(TurnSuffixes.SelectMany(s => new[] { "turn" + s, "turnback" + s }))
        .Concat(HumanoidActions.Names)
        .Concat(HumanoidOlderNames.Names)
        .Concat(HumanoidWindSet.Names)
        .Concat(HumanoidStanding.Names)
        .Concat(HumanoidSitting.Names)
        .Concat(HumanoidMoves.Names)
        .Concat(HumanoidArguers.Names)
        .Concat(Enum.GetValues<Mood>().Select(HumanoidRig.Face))
        .ToArray();

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        // "" and "_empty" have no case of their own in IdleOf, so both become the calm stance
        // under different names.
        foreach (var suffix in IdleSuffixes) Idle(b, body, "idle" + suffix, IdleOf(body, suffix));
        foreach (var suffix in WalkSuffixes)
        {
            var (gait, style) = WalkOf(body, suffix);
            Walk(b, body, "walk" + suffix, gait, style, PushPullEvent(suffix));
        }
        // The run stands outside the suffix table, so its gait and style are given here, and it
        // gets no step event.
        Walk(b, body, "run", body.Gait(RunStride, 0.34f, 0.14f, 0.05f, 0.3f, 0.17f) with { HeelPitch = 4f, ToePitch = -40f },
            new WalkStyle(-14f, 8f, 44f, 80f));
        foreach (var suffix in TurnSuffixes) Turns(b, body, suffix, IdleOf(body, suffix));
        HumanoidActions.Add(b, body);
        HumanoidOlderNames.Add(b, body);
        HumanoidWindSet.Add(b, body);
        HumanoidStanding.Add(b, body);
        HumanoidSitting.Add(b, body);
        HumanoidMoves.Add(b, body);
        HumanoidArguers.Add(b, body);
        foreach (var mood in Enum.GetValues<Mood>()) Face(b, mood);
        Mixes(b);
    }

    /// <summary>
    /// Maps a suffix to its stance, style and breathing. The locals are base styles, and "with"
    /// copies them, so a variant such as "_grab_nojerry" changes one property and follows later
    /// edits to the base. An unknown suffix doesn't fail but falls through to the calm stance.
    /// </summary>
    public static IdleState IdleOf(HumanoidBody body, string suffix)
    {
        var calm = new WalkStyle(0f, 0f, 3f, 8f);
        var crouch = new WalkStyle(-24f, 20f, 2f, 45f) { ArmMean = 30f };
        var grab = new WalkStyle(-12f, 6f, 0f, 20f) { Reach = 72f };
        var pregrab = new WalkStyle(-4f, 2f, 0f, 35f) { Reach = 35f };
        // The feet stand apart, near foot at 0.12 and far foot at -0.16 times the scale, and both
        // targets are a little shorter than the leg, which leaves the knees slightly bent. Scale
        // and leg length keep the stance in proportion on other bodies.
        var braced = new Pose().Leg(body.Near, new(0.12f * body.Frame.Scale, -0.97f * body.Leg)).Leg(body.Far, new(-0.16f * body.Frame.Scale, -0.96f * body.Leg));
        return suffix switch
        {
            "_full" => new IdleState(new WalkStyle(-6f, 4f, 2f, 10f) { HoldStrap = true, FullCan = true }, body.Crouch(0.03f), 3f, 0.018f),
            "_lo" => new IdleState(new WalkStyle(-11f, -12f, 2f, 6f) { ArmMean = 2f }, body.Crouch(0.04f), 2.2f, 0.03f),
            "_nojerry" => new IdleState(calm with { HideCan = true }, new Pose()),
            "_crouch" => new IdleState(crouch, body.Crouch(0.3f, 0.09f), 2.6f, 0.014f),
            "_crouch_rock" => new IdleState(crouch with { Held = HumanoidRig.Rock }, body.Crouch(0.3f, 0.09f), 2.6f, 0.014f),
            "_rock" => new IdleState(calm with { Held = HumanoidRig.Rock }, new Pose()),
            "_grab" => new IdleState(grab, braced, 2.6f),
            "_grab_nojerry" => new IdleState(grab with { HideCan = true }, braced, 2.6f),
            "_pregrab" => new IdleState(pregrab, new Pose()),
            "_pregrab_nojerry" => new IdleState(pregrab with { HideCan = true }, new Pose()),
            _ => new IdleState(calm, new Pose()),
        };
    }

    /// <summary>
    /// Pairs a suffix with its gait and style; "", "_empty" and unknown suffixes get the plain
    /// walk. The stride factors set the ground covered per second, so "_lo" and the push cover half
    /// of WalkStride and "_full" three quarters. Movement at another speed would make the feet
    /// slide.
    /// </summary>
    public static (Gait Gait, WalkStyle Style) WalkOf(HumanoidBody body, string suffix)
    {
        var walk = new WalkStyle(-3f, 1f, 24f, 14f);
        var crouch = new WalkStyle(-26f, 22f, 12f, 45f) { ArmMean = 28f };
        var crouchGait = body.Gait(SneakStride, 0.64f, 0.28f, 0.02f, 0.1f) with { ToePitch = -14f };
        var push = new WalkStyle(-18f, 8f, 0f, 25f) { Reach = 75f };
        var pushGait = body.Gait(WalkStride * 0.5f, 0.7f, 0.12f, 0.02f, 0.06f) with { ToePitch = -35f };
        var pull = new WalkStyle(10f, -4f, 0f, 15f) { Reach = 80f };
        // Pulling is the push gait played backwards with a flatter toe, so both keep the same
        // stride, and a change to pushGait changes both.
        var pullGait = pushGait with { Backward = true, ToePitch = -10f };
        var pregrab = new WalkStyle(-4f, 2f, 0f, 35f) { Reach = 35f };
        var plain = body.Gait(WalkStride, 0.62f, 0.075f, 0.035f, 0.12f);
        return suffix switch
        {
            "_full" => (body.Gait(WalkStride * 0.75f, 0.64f, 0.09f, 0.045f, 0.1f), new WalkStyle(-9f, 5f, 10f, 12f) { HoldStrap = true, FullCan = true }),
            "_lo" => (body.Gait(WalkStride * 0.5f, 0.66f, 0.08f, 0.03f, 0.04f) with { ToePitch = -12f, HeelPitch = 4f }, new WalkStyle(-12f, -10f, 8f, 6f)),
            "_nojerry" => (plain, walk with { ArmSwing = 28f, HideCan = true }),
            "_crouch" => (crouchGait, crouch),
            "_crouch_rock" => (crouchGait, crouch with { Held = HumanoidRig.Rock }),
            "_rock" => (body.Gait(WalkStride * 0.6f, 0.63f, 0.08f, 0.035f, 0.11f), walk with { Held = HumanoidRig.Rock }),
            "_push" => (pushGait, push),
            "_push_nojerry" => (pushGait, push with { HideCan = true }),
            "_pull" => (pullGait, pull),
            "_pull_nojerry" => (pullGait, pull with { HideCan = true }),
            "_pregrab" => (plain, pregrab),
            "_pregrab_nojerry" => (plain, pregrab with { HideCan = true }),
            _ => (plain, walk),
        };
    }

    /// <summary>
    /// The loop lasts one breath. The legs get a single key and stay put, while torso and head sway
    /// in opposite directions in proportion to the breathing depth: a depth of 0.018 gives -0.72
    /// for the torso and 1.08 for the head.
    /// </summary>
    public static void Idle(SkeletonBuilder b, HumanoidBody body, string name, IdleState state) =>
        b.Animation(name, state.Breath, a =>
        {
            var s = state.Style;
            KeyPoses.Play(a, (0f, state.Legs));
            RigMotion.Breathe(a, Torso, state.Depth);
            RigMotion.Sway(a, Torso, s.Lean, -state.Depth * 40f);
            // Half of the torso's lean is taken back out of the head, so a leaning body still
            // looks ahead. Turns and Walk use the same formula, which keeps the head from jumping
            // between states.
            RigMotion.Sway(a, Head, s.Head - s.Lean * 0.5f, state.Depth * 60f, 0.6f);
            Arms(a, s, state.Breath, swing: false);
            // Without wind an idle writes no skirt or scarf tracks at all, unlike Walk, which
            // always writes them.
            if (s.Wind != 0f) Clothes(a, body, s, 1);
            Carry(a, body, s);
        });

    /// <summary>
    /// "turn" narrows the body on its hip as if it rotated towards the viewer; "turnback" widens it
    /// again (the sprite is flipped between them). Both hold the state's stance.
    /// </summary>
    public static void Turns(SkeletonBuilder b, HumanoidBody body, string suffix, IdleState state,
        string start = "turn", string end = "turnback", float duration = 0.2f)
    {
        // The second clip starts at the 0.4 width where the first ends, so flipping the sprite
        // between them shows no jump in size. Easing in and then out makes the change fastest
        // around the flip.
        foreach (var (name, from, to, ease) in new[] { (start, 1f, 0.4f, Ease.InQuad), (end, 0.4f, 1f, Ease.OutQuad) })
        {
            b.Animation(name + suffix, duration, a =>
            {
                var s = state.Style;
                KeyPoses.Play(a, (0f, state.Legs));
                a.Scale(Hip, (0f, from, 1f), (duration, to, 1f, ease));
                a.Rotate(Torso, (0f, s.Lean));
                a.Rotate(Head, (0f, s.Head - s.Lean * 0.5f));
                Arms(a, s, duration, swing: false);
                if (s.Wind != 0f) Clothes(a, body, s, 1);
                Carry(a, body, s);
            });
        }
    }

    /// <summary>Pushes and pulls fire "pushpull" with every step, for the grunts.</summary>
    public static string? PushPullEvent(string suffix) =>
        suffix.StartsWith("_push", StringComparison.Ordinal) || suffix.StartsWith("_pull", StringComparison.Ordinal) ? PushPull : null;

    /// <summary>
    /// PushPullEvent returns this name for suffixes starting with "_push" or "_pull", so
    /// "_push_nojerry" counts but "_pregrab" does not.
    /// </summary>
    public const string PushPull = "pushpull";

    public static void Walk(SkeletonBuilder b, HumanoidBody body, string name, Gait gait, WalkStyle s, string? stepEvent = null) =>
        b.Animation(name, gait.Duration, a =>
        {
            var d = a.Duration;
            if (stepEvent is not null)
            {
                // One gait cycle holds two steps, so the events lie half a cycle apart: in a cycle
                // of 1.2 seconds they fire at 0 and 0.6.
                a.Event(0f, stepEvent);
                a.Event(d * 0.5f, stepEvent);
            }
            var head = s.Head - s.Lean * 0.5f;
            GaitWriter.Write(a, gait, Hip, body.Near, body.Far);
            // Two waves per cycle make the torso rock once with every step instead of once per
            // pair.
            a.Rotate(Torso, RigMotion.Wave(d, s.Lean, 1.2f, 0.2f, 2));
            // The nod runs twice per cycle and the scan once, so the sum is sampled at 24 points
            // rather than written as a single wave. Both make whole turns between p = 0 and p = 1,
            // which is what lets the loop close without a jerk.
            a.Rotate(Head, RigMotion.Sample(d, 24, p => head + 1.6f * MathF.Cos(4f * MathF.PI * (p - 0.35f)) + s.Scan * MathF.Sin(2f * MathF.PI * p)));
            Arms(a, s, d, swing: true);
            Clothes(a, body, s, 2);
            // The can bobs in time with the steps, but only where the body has one and the style
            // doesn't hide it.
            if (body.HasCan && !s.HideCan) a.TranslateY(HumanoidRig.Can, RigMotion.Wave(d, 0f, 0.012f * body.Frame.Scale, 0.15f, 2));
            Carry(a, body, s);
        });

    /// <summary>The skirt and the scarf's tail swing with the steps and stream in the wind, fluttering faster the harder it blows.</summary>
    private static void Clothes(AnimationBuilder a, HumanoidBody body, WalkStyle s, int cycles)
    {
        var d = a.Duration;
        // The count is rounded to whole waves so the loop closes, and never drops below the
        // caller's cycles. With d = 1 and Wind = 0.8, 3.2 rounds to 3 flutters; with no wind,
        // cycles is used as it is.
        var flutter = Math.Max(cycles, (int)MathF.Round(d * 4f * MathF.Abs(s.Wind)));
        // The sign of the wind picks the side the cloth streams to, while its strength alone
        // widens the swing. A Wind of 0.5 moves the skirt's middle to 8 and its swing to 4.
        a.Rotate("skirt", RigMotion.Wave(d, s.Wind * 16f, 2.5f + MathF.Abs(s.Wind) * 3f, 0.15f, flutter));
        if (body.HasScarfTail) a.Rotate("scarf_tail", RigMotion.Wave(d, -6f + s.Wind * 55f, 8f + MathF.Abs(s.Wind) * 5f, 0.3f, flutter));
    }

    /// <summary>
    /// Arms counter-swing the legs (the near arm back while the near foot lands) and elbows bend as an
    /// arm comes forward; or both reach out at one angle; or the near hand holds the strap or an item.
    /// </summary>
    public static void Arms(AnimationBuilder a, WalkStyle s, float d, bool swing)
    {
        // The lean is subtracted so the arms keep their angle to the ground while the torso tilts:
        // a Lean of -10 with ArmMean 0 gives 10.
        var mean = s.ArmMean - s.Lean;
        // Standing arms move half as far as walking ones. An ArmSwing of 20 gives 20 in a walk and
        // 10 in an idle.
        var amp = swing ? s.ArmSwing : s.ArmSwing * 0.5f;
        var elbow = amp * 0.4f;
        var cycles = swing ? 2 : 1;
        // Reaching takes precedence: it returns early, so strap, held item, swing and hand tilt
        // are ignored. Carry still shows a held item.
        if (s.Reach is { } reach)
        {
            a.Rotate("arm_near", RigMotion.Wave(d, reach - s.Lean, 2f, 0.1f, cycles));
            a.Rotate("arm_far", RigMotion.Wave(d, reach - 6f - s.Lean, 2f, 0.2f, cycles));
            a.Rotate("forearm_near", RigMotion.Wave(d, s.Elbow, 2f, 0.15f, cycles));
            a.Rotate("forearm_far", RigMotion.Wave(d, s.Elbow + 4f, 2f, 0.25f, cycles));
            return;
        }
        // When both are set the strap wins over the item. Only the near arm is fixed here; the far
        // arm goes on swinging below.
        if (s.HoldStrap || s.Held is not null)
        {
            var (arm, forearm) = s.HoldStrap ? (6f, 128f) : (10f, 70f);
            a.Rotate("arm_near", RigMotion.Wave(d, arm - s.Lean, 2f, 0.1f, cycles));
            a.Rotate("forearm_near", RigMotion.Wave(d, forearm, 3f, 0.1f, cycles));
        }
        else
        {
            a.Rotate("arm_near", RigMotion.Wave(d, mean, -amp));
            // The middle is raised by the amplitude, so the elbow never opens past s.Elbow. With
            // Elbow 10 and ArmSwing 20 in a walk, elbow is 8 and the bend runs from 10 to 26.
            a.Rotate("forearm_near", RigMotion.Wave(d, s.Elbow + elbow, -elbow, 0.05f));
        }
        // The amplitude's sign is the reverse of the near arm's, which makes the two arms swing
        // against each other.
        a.Rotate("arm_far", RigMotion.Wave(d, mean, amp));
        a.Rotate("forearm_far", RigMotion.Wave(d, s.Elbow + elbow, elbow, 0.05f));
        a.Rotate("hand_near", RigMotion.Wave(d, 4f, -amp * 0.2f, 0.1f));
        a.Rotate("hand_far", RigMotion.Wave(d, 4f, amp * 0.2f, 0.1f));
    }

    /// <summary>Shows what the near hand holds and hides the can where the style has none.</summary>
    public static void Carry(AnimationBuilder a, HumanoidBody body, WalkStyle s)
    {
        if (s.Held is not null) a.Attachment(HumanoidRig.Held, (0f, s.Held));
        // HideCan overrules FullCan, so a style carrying both flags ends up with no can.
        if (s.FullCan && body.HasCan && !s.HideCan) a.Attachment(HumanoidRig.Can, (0f, HumanoidRig.FullCan));
        HideCanIf(a, body, s.HideCan);
    }

    public static void HideCanIf(AnimationBuilder a, HumanoidBody body, bool hide)
    {
        // A null attachment empties the slot. Can and strap are cleared together, since a strap
        // alone would hang on the body; a body without a can gets no tracks.
        if (!hide || !body.HasCan) return;
        a.Attachment(HumanoidRig.Can, (0f, null));
        a.Attachment("strap", (0f, null));
    }

    /// <summary>A face loop: the mood's eyes, brows and mouth, with a blink where the eyes are open.</summary>
    private static void Face(SkeletonBuilder b, Mood mood) =>
        b.Animation(HumanoidRig.Face(mood), 4f, a =>
        {
            var eyes = FaceArt.Eyes(mood);
            // Happy and Surprised hold one eye piece for the whole loop. Other moods close their
            // eyes at 3.1 and reopen them at 3.22, a blink of 0.12 seconds in each four-second
            // loop.
            if (mood is Mood.Happy or Mood.Surprised) a.Attachment("eyes", (0f, eyes));
            else a.Attachment("eyes", (0f, eyes), (3.1f, FaceArt.ClosedEyes), (3.22f, eyes));
            a.Attachment("brows", (0f, FaceArt.Brows(mood)));
            a.Attachment("mouth", (0f, FaceArt.MouthOf(mood)));
        });

    /// <summary>
    /// Sets the fallback blend first and then the pairs that need another time. Pairs not named
    /// here or in the sets' own Mixes use the 0.15 default.
    /// </summary>
    private static void Mixes(SkeletonBuilder b)
    {
        b.DefaultMix(0.15f);
        // The prefix test runs over all of Names, so an idle or walk from a sibling set is blended
        // too, while "argue_idle_a" is not, as it starts differently.
        foreach (var idle in Names.Where(n => n.StartsWith("idle", StringComparison.Ordinal)))
        {
            // Each idle is paired with each walk whatever their suffixes, so picking something up
            // in mid-step blends as smoothly as plain walking.
            foreach (var walk in Names.Where(n => n.StartsWith("walk", StringComparison.Ordinal)))
                b.Mix(idle, walk, 0.2f, bothWays: true);
            b.Mix(idle, "faint", 0.12f);
            b.Mix("vjump", idle, 0.1f);
        }
        b.Mix("hjump", "vjump", 0.05f);
        b.Mix("walk", "run", 0.12f, bothWays: true);
        b.Mix("walk_empty", "run", 0.12f, bothWays: true);
        HumanoidWindSet.Mixes(b);
        HumanoidStanding.Mixes(b);
        HumanoidSitting.Mixes(b);
        HumanoidMoves.Mixes(b);
        HumanoidArguers.Mixes(b);
    }
}
