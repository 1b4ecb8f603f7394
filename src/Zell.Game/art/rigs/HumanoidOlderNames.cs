/*
 * Adds a second set of animations to a humanoid's skeleton, named by joining a verb such as "idle"
 * or "walk" to a suffix. The suffix arrays drive both the published names and the loops that build
 * the animations, so the two stay in step. For each suffix, IdleOf or WalkOf takes a stance or
 * gait from HumanoidAnimations and adapts it, mostly by sagging the upper body for low stamina or
 * by changing the stride. HumanoidAnimations and HumanoidActions then write the actual keys.
 */
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// The girl's repertoire under the older naming: "_sneak" for the crouch and a stamina suffix
/// ("_hi", "_lo") after the can's weight. Its walks are paced by the older strides: 4 for the walk
/// (with the same shares for low stamina and the full can) and 100 for crouching, pushing and pulling.
/// </summary>
internal static class HumanoidOlderNames
{
    public const float WalkStride = 4f;
    public const float SneakStride = 100f;

    /// <summary>
    /// A suffix added here needs its own case in IdleOf, or it silently gets the stance of the
    /// empty can, as "_empty_hi" does on purpose of the default case.
    /// </summary>
    private static readonly string[] IdleSuffixes = { "_grab_hi", "_grab_lo", "_full_hi", "_full_lo", "_empty_hi", "_empty_lo", "_sneak", "_sneak_rock" };

    private static readonly string[] WalkSuffixes =
    {
        "_push_hi", "_push_lo", "_pull_hi", "_pull_lo", "_full_hi", "_full_lo", "_empty_hi", "_empty_lo", "_sneak", "_sneak_rock",
    };

    /// <summary>
    /// Each of these makes two animations, so "_sneak" gives "turn_sneak" and "turnback_sneak".
    /// They start from the same IdleOf stances as the idles.
    /// </summary>
    private static readonly string[] TurnSuffixes = { "_sneak", "_sneak_rock", "_full_hi", "_full_lo", "_empty_hi", "_empty_lo" };

    /// <summary>
    /// Whole names, not suffixes; the "_lo" ending is tested when they are built.
    /// </summary>
    private static readonly string[] Climbs = { "climb_full_hi", "climb_full_lo", "climb_empty_hi", "climb_empty_lo" };

    /// <summary>Share of the crouched pick-up at which the item is in the hand.</summary>
    public const float PickupShare = 0.44444445f;

    /// <summary>When the crouched throw lets go.</summary>
    public const float ThrowRelease = 0.3f;

    /// <summary>
    /// Must stay below the suffix arrays, which have to be filled before this initialiser reads
    /// them. It comes to 37 names: 8 idles, 10 walks, 12 turns, 4 climbs and 3 single actions.
    /// Those last three are spelled out again in Add, so a change to one has to be made in both
    /// places.
    /// </summary>
    public static readonly string[] Names = IdleSuffixes.Select(s => "idle" + s)
        .Concat(WalkSuffixes.Select(s => "walk" + s))
        .Concat(TurnSuffixes.SelectMany(s => new[] { "turn" + s, "turnback" + s }))
        .Concat(Climbs)
        .Concat(new[] { "climbdown_empty_hi", "throw_sneak_rock", "pickup_sneak" })
        .ToArray();

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        foreach (var suffix in IdleSuffixes) HumanoidAnimations.Idle(b, body, "idle" + suffix, IdleOf(body, suffix));
        foreach (var suffix in WalkSuffixes)
        {
            var (gait, style) = WalkOf(body, suffix);
            // The suffix is passed on as well, so that PushPullEvent can decide what event the
            // walk carries.
            HumanoidAnimations.Walk(b, body, "walk" + suffix, gait, style, HumanoidAnimations.PushPullEvent(suffix));
        }
        foreach (var suffix in TurnSuffixes) HumanoidAnimations.Turns(b, body, suffix, IdleOf(body, suffix));
        // Low-stamina climbs pass 1.25 where the others pass 1.
        foreach (var climb in Climbs) HumanoidActions.Climb(b, body, climb, hideCan: false, climb.EndsWith("_lo", StringComparison.Ordinal) ? 1.25f : 1f);
        HumanoidActions.ClimbDown(b, body, "climbdown_empty_hi", hideCan: false);
        // The throw and the pick-up share one crouch: the hip drops by 0.3 of the leg and the feet
        // stand 0.09 of the body's scale to either side of it. For an adult at scale 1, with a leg
        // of 0.82, that is a drop of 0.246.
        HumanoidActions.Throw(b, body, "throw_sneak_rock", body.Crouch(0.3f, 0.09f), -20f, ThrowRelease);
        HumanoidActions.Pickup(b, body, "pickup_sneak", body.Crouch(0.3f, 0.09f), -20f, HumanoidRig.Rock, PickupShare);
    }

    /// <summary>Tired stances sag further: a deeper lean, a lower head, quicker and deeper breaths.</summary>
    private static IdleState IdleOf(HumanoidBody body, string suffix)
    {
        // Works on a copy, so legs and anything else not named here stay as the rested stance has
        // them. "_full_lo" then replaces the legs too, with a slight crouch, while "_empty_lo"
        // skips this and takes the "_lo" stance as it is.
        IdleState Tired(IdleState s) => s with { Style = Sag(s.Style), Breath = 2.1f, Depth = 0.03f };
        return suffix switch
        {
            "_grab_hi" => HumanoidAnimations.IdleOf(body, "_grab"),
            "_grab_lo" => Tired(HumanoidAnimations.IdleOf(body, "_grab")),
            "_full_hi" => HumanoidAnimations.IdleOf(body, "_full"),
            "_full_lo" => Tired(HumanoidAnimations.IdleOf(body, "_full")) with { Legs = body.Crouch(0.05f) },
            "_empty_lo" => HumanoidAnimations.IdleOf(body, "_lo"),
            "_sneak" => HumanoidAnimations.IdleOf(body, "_crouch"),
            "_sneak_rock" => HumanoidAnimations.IdleOf(body, "_crouch_rock"),
            _ => HumanoidAnimations.IdleOf(body, "_empty"),
        };
    }

    /// <summary>A low-stamina upper body: leaning further and the head lower.</summary>
    private static WalkStyle Sag(WalkStyle s) => s with { Lean = s.Lean - 5f, Head = s.Head - 8f };

    /// <summary>
    /// Picks the gait and upper body for a walk suffix; a suffix without a case gets the plain walk
    /// of "_empty_hi".
    /// </summary>
    private static (Gait Gait, WalkStyle Style) WalkOf(HumanoidBody body, string suffix)
    {
        var (push, pushStyle) = HumanoidAnimations.WalkOf(body, "_push");
        var (pull, pullStyle) = HumanoidAnimations.WalkOf(body, "_pull");
        var (crouch, crouchStyle) = HumanoidAnimations.WalkOf(body, "_crouch");
        var full = HumanoidAnimations.WalkOf(body, "_full").Style;
        var tired = HumanoidAnimations.WalkOf(body, "_lo").Style;
        // Pushing, pulling and crouching keep their borrowed gait and replace only its stride. The
        // other walks are fitted to the legs anew, with strides of 4 for the plain walk, 3 and 2.4
        // for the full can, and 2 for the tired walk. The more laboured the walk, the longer the
        // stance and the lower the foot lift: 0.13 of the leg for the plain walk, 0.04 for both
        // low-stamina ones.
        return suffix switch
        {
            "_push_hi" => (push with { Stride = SneakStride }, pushStyle),
            "_push_lo" => (push with { Stride = SneakStride }, Sag(pushStyle)),
            "_pull_hi" => (pull with { Stride = SneakStride }, pullStyle),
            "_pull_lo" => (pull with { Stride = SneakStride }, Sag(pullStyle)),
            "_full_hi" => (body.Gait(WalkStride * 0.75f, 0.63f, 0.09f, 0.045f, 0.11f), full),
            "_full_lo" => (body.Gait(WalkStride * 0.6f, 0.67f, 0.1f, 0.035f, 0.04f) with { ToePitch = -10f, HeelPitch = 3f }, Sag(full)),
            "_empty_lo" => (body.Gait(WalkStride * 0.5f, 0.66f, 0.08f, 0.03f, 0.04f) with { ToePitch = -12f, HeelPitch = 4f }, tired),
            "_sneak" => (crouch with { Stride = SneakStride }, crouchStyle),
            "_sneak_rock" => (crouch with { Stride = SneakStride }, crouchStyle with { Held = HumanoidRig.Rock }),
            _ => (body.Gait(WalkStride, 0.6f, 0.08f, 0.04f, 0.13f), new WalkStyle(-3f, 1f, 28f, 16f)),
        };
    }
}
