/*
 * Adds the humanoid's one-off animations to a skeleton builder. Add is the entry point: it calls
 * one method per action, reusing Throw, Pickup, Climb and ClimbDown with different arguments for
 * the crouched, apple and can-less variants. Each method works out a few key poses, mostly from
 * the body's own measurements, and hands them to KeyPoses.Play with times and easings; Fall writes
 * waves straight to the bones instead. Slot changes and events are added in the same callback, at
 * times that must agree with the pose keys. No state is kept between calls.
 */
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The one-off humanoid actions: the jump's charge and flight, the faint, throwing and picking up,
/// climbing up and down, falling, and putting the can on the back.
/// </summary>
internal static class HumanoidActions
{
    private const string Hip = HumanoidRig.Hip;
    private const string Torso = HumanoidRig.Torso;
    private const string Head = HumanoidRig.Head;
    private const string Held = HumanoidRig.Held;

    /// <summary>Share of a pick-up at which the item is in the hand.</summary>
    public const float PickupShare = 0.4722222f;

    /// <summary>When a thrown item leaves the hand.</summary>
    public const float ThrowRelease = 0.28333333f;

    /// <summary>
    /// Written out by hand, one entry for each animation that Add creates; a new action must be
    /// entered in both places.
    /// </summary>
    public static readonly string[] Names =
    {
        "hjump", "vjump", "faint", "fall", "throw_rock", "throw_crouch_rock", "pickup", "pickup_crouch", "pickup_apple",
        "climb", "climb_nojerry", "climbdown", "climbdown_nojerry", "put_on_jerry", "loseapple",
    };

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        Jumps(b, body);
        Faint(b, body);
        Fall(b, body);
        Throw(b, body, "throw_rock", new Pose(), 0f);
        // A crouched variant passes its leg pose and a forward lean of -20 degrees; an empty Pose
        // tells Throw and Pickup that the figure stands.
        Throw(b, body, "throw_crouch_rock", body.Crouch(0.3f, 0.09f), -20f);
        Pickup(b, body, "pickup", new Pose(), 0f, HumanoidRig.Rock);
        Pickup(b, body, "pickup_crouch", body.Crouch(0.3f, 0.09f), -20f, HumanoidRig.Rock);
        Pickup(b, body, "pickup_apple", new Pose(), 0f, HumanoidRig.Apple);
        Climb(b, body, "climb", hideCan: false);
        Climb(b, body, "climb_nojerry", hideCan: true);
        ClimbDown(b, body, "climbdown", hideCan: false);
        ClimbDown(b, body, "climbdown_nojerry", hideCan: true);
        PutOnCan(b, body);
        LoseApple(b);
    }

    /// <summary>"hjump" is the charge (crouch to 0.117 s, take-off to 0.533 s); "vjump" the flight: rise, apex from 0.533 s, landing from 0.8 s.</summary>
    private static void Jumps(SkeletonBuilder b, HumanoidBody body)
    {
        var l = body.Leg;
        // Crouch supplies hips and legs, and With lays the upper-body turns over them. Negative
        // torso turns lean forward, positive ones back.
        var crouch = body.Crouch(0.24f, 0.05f).With(new Pose()
            .Turn(Torso, -18f).Turn(Head, 14f).Turn("arm_near", -40f).Turn("arm_far", -30f).Turn("forearm_near", 20f).Turn("forearm_far", 20f));
        // Foot targets a full leg length below the hip stretch both legs, and the -30 degree foot
        // turn puts the weight on the toes. The arms are thrown up at the same time.
        var push = new Pose()
            .Leg(body.Near, new(0.02f, -l), -30f).Leg(body.Far, new(-0.04f, -l), -30f)
            .Turn(Torso, -6f).Turn(Head, 4f).Turn("arm_near", 150f).Turn("arm_far", 135f).Turn("forearm_near", 10f).Turn("forearm_far", 15f);
        // The feet are off the ground here, so the legs are posed by joint angles rather than by
        // foot targets.
        var tuck = new Pose().Move(Hip, 0f, 0.04f * l)
            .Turn("thigh_near", 60f).Turn("shin_near", -80f).Turn("foot_near", -5f)
            .Turn("thigh_far", 40f).Turn("shin_far", -70f).Turn("foot_far", -10f)
            .Turn(Torso, -8f).Turn("arm_near", 120f).Turn("arm_far", 100f).Turn("forearm_near", 30f).Turn("forearm_far", 35f);
        var reach = new Pose()
            .Turn("thigh_near", 25f).Turn("shin_near", -25f).Turn("foot_near", 8f)
            .Turn("thigh_far", 8f).Turn("shin_far", -15f).Turn("foot_far", 4f)
            .Turn(Torso, -4f).Turn(Head, 2f).Turn("arm_near", 80f).Turn("arm_far", 60f).Turn("forearm_near", 15f).Turn("forearm_far", 15f);
        var land = body.Crouch(0.26f, 0.06f).With(new Pose()
            .Turn(Torso, -16f).Turn(Head, 10f).Turn("arm_near", 35f).Turn("arm_far", 25f).Turn("forearm_near", 30f).Turn("forearm_far", 30f));
        var stand = body.Stand();
        // The charge ends in the tuck, whereas the flight below starts again from the push and
        // reaches the tuck at its own 0.533 s. Both use the same pose objects, so a change to
        // either pose shows in both animations.
        b.Animation("hjump", 0.53333336f, a => KeyPoses.Play(a,
            (0f, stand), (0.11666667f, crouch, Ease.OutQuad), (0.25f, push, Ease.OutCubic), (0.53333336f, tuck, Ease.InOutSine)));
        // The landing crouch comes only 0.08 s after the reach, which makes the impact sharp;
        // straightening up takes the remaining 0.19 s.
        b.Animation("vjump", 1.0666667f, a => KeyPoses.Play(a,
            (0f, push), (0.53333336f, tuck, Ease.OutQuad), (0.8f, reach, Ease.InOutSine), (0.88f, land, Ease.OutQuad),
            (1.0666667f, stand, Ease.InOutSine)));
    }

    /// <summary>Sways, the knees buckle, she drops to her knees and sinks forward onto the ground; "faint" fires as she lands.</summary>
    private static void Faint(SkeletonBuilder b, HumanoidBody body)
    {
        var f = body.Frame;
        var sway = body.Crouch(0.05f, 0.02f).With(new Pose().Turn(Torso, 5f).Turn(Head, 12f).Turn("arm_near", 8f).Turn("arm_far", -5f));
        var buckle = body.Crouch(0.42f, 0.07f).With(new Pose()
            .Turn(Torso, -14f).Turn(Head, -25f).Turn("arm_near", 14f).Turn("arm_far", 10f).Turn("forearm_near", 15f).Turn("forearm_far", 15f));
        // Lowers the hips until they are a thigh's length plus 0.06 of the scale above the ground.
        // With the thighs nearly upright that brings the knees down to the ground, whatever the
        // body's proportions.
        var kneel = new Pose().Move(Hip, 0f, -(f.HipHeight - f.ThighLength - 0.06f * f.Scale))
            .Turn("thigh_near", 14f).Turn("shin_near", -100f).Turn("foot_near", -10f)
            .Turn("thigh_far", 6f).Turn("shin_far", -95f).Turn("foot_far", -5f)
            .Turn(Torso, -22f).Turn(Head, -20f).Turn("arm_near", 20f).Turn("arm_far", 14f).Turn("forearm_near", 10f).Turn("forearm_far", 10f);
        // The hips end 0.15 of the scale above the ground, about half a body's thickness. Torso,
        // thighs and skirt all turn close to -80 degrees to lie flat; the skirt needs its own turn
        // to go with the legs.
        var lie = new Pose().Move(Hip, 0f, -(f.HipHeight - 0.15f * f.Scale)).Turn("skirt", -78f)
            .Turn("thigh_near", -82f).Turn("shin_near", -8f).Turn("foot_near", 60f)
            .Turn("thigh_far", -86f).Turn("shin_far", -4f).Turn("foot_far", 65f)
            .Turn(Torso, -84f).Turn(Head, 38f).Turn("arm_near", -4f).Turn("arm_far", -9f).Turn("forearm_near", 12f).Turn("forearm_far", 8f);
        b.Animation("faint", 1.6f, a =>
        {
            KeyPoses.Play(a, (0f, new Pose()), (0.3f, sway), (0.7f, buckle, Ease.InQuad), (1.05f, kneel, Ease.OutQuad), (1.6f, lie, Ease.InQuad));
            // The eyes close just after the sway at 0.3 s, while brows and mouth relax only at 0.7
            // s, when the knees have buckled.
            a.Attachment("eyes", (0f, FaceArt.Eyes(Mood.Worried)), (0.35f, FaceArt.ClosedEyes));
            a.Attachment("brows", (0f, FaceArt.Brows(Mood.Worried)), (0.7f, FaceArt.Brows(Mood.Neutral)));
            a.Attachment("mouth", (0f, FaceArt.MouthOf(Mood.Worried)), (0.7f, FaceArt.MouthOf(Mood.Neutral)));
            // Fires on the last key, when the body is down, so listeners are not told early.
            a.Event(1.6f, "faint");
        });
    }

    /// <summary>Arms flail up and out, legs tucked a little, while the fall lasts.</summary>
    private static void Fall(SkeletonBuilder b, HumanoidBody body) =>
        b.Animation("fall", 0.6f, a =>
        {
            var d = a.Duration;
            // Each limb swings around its own base angle, and the differing phases keep the arms
            // and legs from moving in step.
            a.Rotate("arm_near", RigMotion.Wave(d, 140f, 14f));
            a.Rotate("arm_far", RigMotion.Wave(d, 118f, 14f, 0.4f));
            a.Rotate("forearm_near", RigMotion.Wave(d, 30f, 10f, 0.2f));
            a.Rotate("forearm_far", RigMotion.Wave(d, 35f, 10f, 0.6f));
            a.Rotate("thigh_near", RigMotion.Wave(d, 30f, 6f));
            a.Rotate("shin_near", RigMotion.Wave(d, -50f, 6f, 0.2f));
            a.Rotate("thigh_far", RigMotion.Wave(d, -8f, 6f, 0.5f));
            a.Rotate("shin_far", RigMotion.Wave(d, -35f, 6f, 0.7f));
            // A single key holds the angle for the whole animation.
            a.Rotate(Torso, (0f, 5f));
            a.Rotate(Head, (0f, 10f));
            a.Rotate("skirt", RigMotion.Wave(d, 8f, 4f));
            // The scarf tail is animated only on bodies that have one.
            if (body.HasScarfTail) a.Rotate("scarf_tail", RigMotion.Wave(d, 40f, 10f));
        });

    /// <summary>The item comes back over the shoulder, the body leans into the throw and it leaves the hand at <see cref="ThrowRelease"/>.</summary>
    public static void Throw(SkeletonBuilder b, HumanoidBody body, string name, Pose legs, float lean, float letGo = ThrowRelease)
    {
        var s = body.Frame.Scale;
        // With gives a separate pose to build on, so the caller's legs are left as they were
        // passed.
        var stance = legs.With(new Pose());
        // Without leg turns the figure stands with one foot ahead and one behind. The targets are
        // 0.98 and 0.97 of the leg length away vertically, which leaves the knees slightly bent.
        if (legs.Turns.Count == 0) stance = new Pose().Leg(body.Near, new(0.1f * s, -0.98f * body.Leg)).Leg(body.Far, new(-0.12f * s, -0.97f * body.Leg));
        // Subtracting lean from the arm cancels the torso's tilt: at -20 the arm turns 30, and so
        // hangs at 10 as it does when standing.
        var hold = stance.With(new Pose().Turn(Torso, lean).Turn("arm_near", 10f - lean).Turn("forearm_near", 70f).Turn("arm_far", 4f - lean));
        var windUp = stance.With(new Pose().Turn(Torso, lean + 10f).Turn(Head, 6f).Turn("arm_near", -150f).Turn("forearm_near", 40f).Turn("arm_far", 60f).Turn("forearm_far", 20f));
        var release = stance.With(new Pose().Turn(Torso, lean - 14f).Turn(Head, 4f).Turn("arm_near", 100f).Turn("forearm_near", 8f).Turn("arm_far", -20f).Turn("forearm_far", 20f));
        var follow = stance.With(new Pose().Turn(Torso, lean - 8f).Turn("arm_near", 40f).Turn("forearm_near", 30f).Turn("arm_far", -5f).Turn("forearm_far", 15f));
        var settle = stance.With(new Pose().Turn(Torso, lean).Turn("arm_near", 4f - lean).Turn("forearm_near", 10f).Turn("arm_far", 4f - lean).Turn("forearm_far", 10f));
        b.Animation(name, 0.75f, a =>
        {
            // Keys must rise in time, so letGo has to lie above 0.1 and below 0.55. The default
            // gives wind-up at 0.183 s, release at 0.283 s and follow-through at 0.483 s.
            KeyPoses.Play(a, (0f, hold), (letGo - 0.1f, windUp, Ease.OutQuad), (letGo, release, Ease.InQuad), (letGo + 0.2f, follow, Ease.OutQuad), (0.75f, settle));
            // The hand's slot shows the rock from the start and is emptied on the release key; a
            // null attachment means nothing is shown.
            a.Attachment(Held, (0f, HumanoidRig.Rock), (letGo, null));
        });
    }

    /// <summary>Bends down, the hand reaches the ground and takes the item at <see cref="PickupShare"/> of the way, and stands holding it.</summary>
    public static void Pickup(SkeletonBuilder b, HumanoidBody body, string name, Pose legs, float lean, string item, float share = PickupShare)
    {
        const float d = 0.9f;
        // With the default share the hand arrives at 0.9 * 0.4722 = 0.425 s. Pose, attachment and
        // event all use this value, so they cannot drift apart.
        var reachTime = d * share;
        // A figure that is already crouched at 0.3 has to go down further, to 0.4, for the bend to
        // show; a standing one goes to 0.32.
        var bend = body.Crouch(legs.Turns.Count == 0 ? 0.32f : 0.4f, 0.08f).With(new Pose()
            .Turn(Torso, lean - 40f).Turn(Head, 22f).Turn("arm_near", 48f - lean).Turn("forearm_near", 4f).Turn("arm_far", 30f - lean).Turn("forearm_far", 15f));
        var start = legs.With(new Pose().Turn(Torso, lean).Turn(Head, 0f).Turn("arm_near", 4f - lean).Turn("forearm_near", 8f).Turn("arm_far", 4f - lean).Turn("forearm_far", 8f));
        var up = legs.With(new Pose().Turn(Torso, lean).Turn(Head, 0f).Turn("arm_near", 10f - lean).Turn("forearm_near", 70f).Turn("arm_far", 4f - lean).Turn("forearm_far", 8f));
        b.Animation(name, d, a =>
        {
            KeyPoses.Play(a, (0f, start), (reachTime, bend, Ease.InOutQuad), (d, up, Ease.InOutQuad));
            a.Attachment(Held, (0f, null), (reachTime, item));
            // Raised at the moment the item appears in the hand, so game code can remove it from
            // the ground then.
            a.Event(reachTime, "pickup");
        });
    }

    /// <summary>Reaches up, pulls the body up with a knee lifted onto the ledge, and stands; a tempo above 1 climbs slower.</summary>
    public static void Climb(SkeletonBuilder b, HumanoidBody body, string name, bool hideCan, float tempo = 1f)
    {
        var l = body.Leg;
        var reach = new Pose().Turn(Torso, -6f).Turn(Head, 14f).Turn("arm_near", 168f).Turn("arm_far", 158f).Turn("forearm_near", 8f).Turn("forearm_far", 12f)
            .Leg(body.Near, new(0.03f, -l)).Leg(body.Far, new(-0.03f, -l));
        // The hips rise by 0.12 of the leg length while the near thigh comes up to 95 degrees and
        // its shin folds back, placing that knee on the ledge.
        var pull = new Pose().Move(Hip, 0f, 0.12f * l).Turn(Torso, -22f).Turn(Head, 16f)
            .Turn("arm_near", 120f).Turn("arm_far", 112f).Turn("forearm_near", 70f).Turn("forearm_far", 75f)
            .Turn("thigh_near", 95f).Turn("shin_near", -115f).Turn("foot_near", 10f).Turn("thigh_far", 10f).Turn("shin_far", -25f).Turn("foot_far", -20f);
        var step = body.Crouch(0.22f, 0.06f).With(new Pose().Turn(Torso, -25f).Turn(Head, 12f)
            .Turn("arm_near", 50f).Turn("arm_far", 40f).Turn("forearm_near", 30f).Turn("forearm_far", 30f));
        var stand = body.Stand();
        // The climb is laid out over one second, so tempo serves both as the duration and as the
        // factor on each key time; at 2 the pull falls at 1.1 s.
        var t = tempo;
        b.Animation(name, t, a =>
        {
            // Between fills in the rise from step to stand. Its depths, 0.22 and 0, repeat those
            // of the two poses and its times those of the neighbouring keys, so all of them must
            // change together.
            KeyPoses.Play(a, [(0f, stand), (0.25f * t, reach, Ease.OutQuad), (0.55f * t, pull, Ease.InOutQuad), (0.8f * t, step, Ease.OutQuad),
                ..body.Between(step, stand, 0.22f, 0f, 0.8f * t, t), (t, stand, Ease.Linear)]);
            HumanoidAnimations.HideCanIf(a, body, hideCan);
        });
    }

    /// <summary>Crouches at the edge, lowers herself hanging from the hands, and stands again below.</summary>
    public static void ClimbDown(SkeletonBuilder b, HumanoidBody body, string name, bool hideCan)
    {
        var stand = body.Stand();
        var crouch = body.Crouch(0.4f, 0.08f).With(new Pose().Turn(Torso, -30f).Turn(Head, -10f)
            .Turn("arm_near", 60f).Turn("arm_far", 50f).Turn("forearm_near", 10f).Turn("forearm_far", 10f));
        // Moving the hip by zero states that it is back at its setup height after the crouch; the
        // legs hang loosely with the toes down.
        var hang = new Pose().Move(Hip, 0f, 0f).Turn(Torso, 4f).Turn(Head, 10f)
            .Turn("arm_near", 165f).Turn("arm_far", 160f).Turn("forearm_near", 5f).Turn("forearm_far", 5f)
            .Turn("thigh_near", 12f).Turn("shin_near", -18f).Turn("foot_near", -25f).Turn("thigh_far", -6f).Turn("shin_far", -12f).Turn("foot_far", -25f);
        var land = body.Crouch(0.2f, 0.06f).With(new Pose().Turn(Torso, -12f).Turn(Head, 6f)
            .Turn("arm_near", 30f).Turn("arm_far", 25f).Turn("forearm_near", 20f).Turn("forearm_far", 20f));
        b.Animation(name, 1f, a =>
        {
            // Both changes of crouch depth, down to 0.4 at the edge and up from 0.2 after landing,
            // are filled in by Between and closed by an explicit linear key. The hang lies between
            // them with no filling, as the feet carry no weight there.
            KeyPoses.Play(a, [(0f, stand), ..body.Between(stand, crouch, 0f, 0.4f, 0f, 0.3f, 6), (0.3f, crouch, Ease.Linear), (0.6f, hang, Ease.InOutQuad),
                (0.82f, land, Ease.InQuad), ..body.Between(land, stand, 0.2f, 0f, 0.82f, 1f), (1f, stand, Ease.Linear)]);
            HumanoidAnimations.HideCanIf(a, body, hideCan);
        });
    }

    /// <summary>Steps up to the can, bends to take it, swings it over the shoulder onto the back and settles with a hand on the strap.</summary>
    private static void PutOnCan(SkeletonBuilder b, HumanoidBody body)
    {
        var stand = body.Stand();
        var bend = body.Crouch(0.34f, 0.08f).With(new Pose().Turn(Torso, -42f).Turn(Head, 20f)
            .Turn("arm_near", 52f).Turn("arm_far", 44f).Turn("forearm_near", 6f).Turn("forearm_far", 10f));
        var swing = body.Crouch(0.12f, 0.05f).With(new Pose().Turn(Torso, -16f).Turn(Head, 4f)
            .Turn("arm_near", -60f).Turn("arm_far", -40f).Turn("forearm_near", 120f).Turn("forearm_far", 110f));
        // The near forearm stays bent at 128 degrees to keep its hand at the strap, while the far
        // arm drops to the side.
        var settle = body.Crouch(0.03f).With(new Pose().Turn(Torso, -6f).Turn(Head, 4f)
            .Turn("arm_near", 12f).Turn("arm_far", 8f).Turn("forearm_near", 128f).Turn("forearm_far", 12f));
        b.Animation("put_on_jerry", 1.6f, a =>
        {
            // Two equal standing keys hold the body still for the first 0.483 s before it bends.
            KeyPoses.Play(a, (0f, stand), (0.48333332f, stand), (0.8f, bend, Ease.InOutQuad), (1.1f, swing, Ease.OutQuad), (1.6f, settle, Ease.InOutSine));
            // A body without a can still plays the movement, but gets no keys for the can and
            // strap slots.
            if (!body.HasCan) return;
            // Can and strap appear together at 1.05 s, just before the swing reaches its key at
            // 1.1 s, so the fast movement covers the change.
            a.Attachment(HumanoidRig.Can, (0f, null), (1.05f, HumanoidRig.Can));
            a.Attachment("strap", (0f, null), (1.05f, "strap"));
        });
    }

    /// <summary>
    /// On its own track over any stance: the hand that held the apple snaps after it and the head
    /// follows, the far hand to the mouth; only the arms, the head, the hand's slot and the face move.
    /// </summary>
    private static void LoseApple(SkeletonBuilder b)
    {
        // No hip, torso or leg is posed, so the stance on the track below keeps control of them.
        // That is also why this method needs no body measurements.
        var grab = new Pose().Turn(Head, 6f).Turn("arm_near", 78f).Turn("forearm_near", 6f).Turn("hand_near", -10f)
            .Turn("arm_far", 30f).Turn("forearm_far", 120f);
        // Only the head and the near arm change; the far hand stays at the mouth because its turns
        // carry over from grab.
        var reach = grab.With(new Pose().Turn(Head, 9f).Turn("arm_near", 88f).Turn("forearm_near", -4f).Turn("hand_near", 8f));
        b.Animation("loseapple", 1.2f, a =>
        {
            // Starts and ends on the same pose, so it can repeat without a jump.
            KeyPoses.Play(a, (0f, grab), (0.6f, reach), (1.2f, grab));
            // Empties the hand from the first moment, overriding whatever item the stance below
            // shows.
            a.Attachment(Held, (0f, null));
            a.Attachment("eyes", (0f, FaceArt.Eyes(Mood.Surprised)));
            a.Attachment("brows", (0f, FaceArt.Brows(Mood.Worried)));
            a.Attachment("mouth", (0f, FaceArt.MouthOf(Mood.Sad)));
        });
    }
}
