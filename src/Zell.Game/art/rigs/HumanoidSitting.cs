/*
 * Registers the seated humanoid clips on a skeleton builder. Add lays upper-body poses over one
 * shared seated pose and passes timed rows of them to Sit, which keys the bones, adds breathing
 * and can put an item in the hand; the wave is built directly, with a smile and no breathing.
 * Mixes sets blend times for some of these clips. Names is a separate list, so it has to be kept
 * in step by hand with what Add registers.
 */
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// Sitting on the ground with the knees drawn up: three ways of sitting at the fire, a wave from
/// there, holding a coffee cup in the ceremony (three friends and the girl), and a boy puzzling
/// over the sums on his slate.
/// </summary>
internal static class HumanoidSitting
{
    private const string Head = HumanoidRig.Head;
    private const string Held = HumanoidRig.Held;

    /// <summary>
    /// Must stay above Names: static initialisers run in textual order, so below it this would
    /// still be null when Names calls Select, and the type would fail to initialise.
    /// </summary>
    private static readonly string[] Letters = { "a", "b", "i" };

    public static readonly string[] Names = Letters.Select(l => "sit_idle_" + l)
        .Concat(Letters.Select(l => "coffee_idle_" + l))
        .Concat(new[] { "wave", "coffee_idle", "sit_slate_math" })
        .ToArray();

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        // With returns a copy, while Turn changes the pose it is called on. Vary this shared pose
        // through With, or the change leaks into every later clip.
        var seat = body.Seated();
        var knees = HumanoidBody.Upper(0f, 0f, 48f, 18f, 42f, 22f);

        // A turn laid on by With replaces the value beneath rather than adding to it, so the head
        // goes to 7 and then -4 degrees from setup whatever knees gave it. The last pose repeats
        // the first so the loop closes without a jump.
        Sit(b, body, "sit_idle_a", null, (0f, seat.With(knees)), (1.5f, seat.With(knees).With(new Pose().Turn(Head, 7f))),
            (2.6f, seat.With(knees).With(new Pose().Turn(Head, -4f))), (4f, seat.With(knees)));

        var elbows = HumanoidBody.Upper(-26f, 20f, 30f, 112f, 26f, 100f);
        Sit(b, body, "sit_idle_b", null, (0f, seat.With(elbows)), (1.1f, seat.With(elbows).With(new Pose().Turn(Head, 14f))),
            (1.7f, seat.With(elbows)), (2.6f, seat.With(elbows).With(new Pose().Turn(HumanoidRig.Torso, -23f))), (3.4f, seat.With(elbows)));

        var lounge = HumanoidBody.Upper(14f, -8f, -48f, -4f, -42f, -2f);
        Sit(b, body, "sit_idle_i", null, (0f, seat.With(lounge)), (2.1f, body.Seated(0.6f).With(lounge).With(new Pose().Turn(Head, -4f))), (4.2f, seat.With(lounge)));

        var waving = HumanoidBody.Upper(4f, 8f, 150f, 20f, 42f, 22f);
        b.Animation("wave", 1f, a =>
        {
            KeyPoses.Play(a, (0f, seat.With(waving)), (0.25f, seat.With(waving).With(new Pose().Turn("forearm_near", -22f).Turn("arm_near", 142f))),
                (0.5f, seat.With(waving)), (0.75f, seat.With(waving).With(new Pose().Turn("forearm_near", -22f).Turn("arm_near", 142f))), (1f, seat.With(waving)));
            Smile(a);
            HumanoidAnimations.HideCanIf(a, body, true);
        });

        var chest = HumanoidBody.Upper(0f, 0f, 20f, 100f, 42f, 22f);
        var sip = HumanoidBody.Upper(2f, 10f, 32f, 132f, 42f, 22f);
        // Equal poses on neighbouring keys make holds: chest until 1.8, then sip from 2.3 to 2.9.
        Sit(b, body, "coffee_idle_a", HumanoidRig.Cup, (0f, seat.With(chest)), (1.8f, seat.With(chest)), (2.3f, seat.With(sip), Ease.OutQuad), (2.9f, seat.With(sip)),
            (3.5f, seat.With(chest), Ease.InOutQuad), (4.8f, seat.With(chest)));

        var talk = HumanoidBody.Upper(-4f, 4f, 50f, 30f, 40f, 70f);
        var point = HumanoidBody.Upper(-6f, 8f, 50f, 30f, 58f, 44f);
        Sit(b, body, "coffee_idle_b", HumanoidRig.Cup, (0f, seat.With(talk)), (0.8f, seat.With(point)), (1.6f, seat.With(talk)), (2.4f, seat.With(point)), (4f, seat.With(talk)));

        var lap = HumanoidBody.Upper(-10f, 6f, 30f, 62f, 30f, 60f);
        Sit(b, body, "coffee_idle_i", HumanoidRig.Cup, (0f, seat.With(lap)), (2.5f, seat.With(lap).With(new Pose().Turn(HumanoidRig.Torso, -14f).Turn(Head, 10f))), (5f, seat.With(lap)));

        var hands = HumanoidBody.Upper(-4f, -2f, 28f, 55f, 26f, 58f);
        Sit(b, body, "coffee_idle", null, (0f, seat.With(hands)), (2.3f, seat.With(hands).With(new Pose().Turn(Head, 5f))), (4.6f, seat.With(hands)));

        var slate = HumanoidBody.Upper(-8f, -22f, 30f, 62f, 36f, 56f);
        var write = slate.With(new Pose().Turn("forearm_far", 66f));
        var scratch = slate.With(new Pose().Turn("arm_far", 150f).Turn("forearm_far", 150f).Turn(Head, -12f));
        // The key at 3 seconds replaces scratch's forearm_far of 150 with 140, a 10 degree stroke
        // while arm_far stays at 150 and the head at -12.
        Sit(b, body, "sit_slate_math", HumanoidRig.Slate, (0f, seat.With(slate)), (0.6f, seat.With(write)), (1.2f, seat.With(slate)), (1.8f, seat.With(write)),
            (2.4f, seat.With(scratch), Ease.OutQuad), (3f, seat.With(scratch.With(new Pose().Turn("forearm_far", 140f)))), (3.6f, seat.With(slate), Ease.InOutQuad));
    }

    /// <summary>A seated loop that breathes, with the item (if any) in the near hand. The can stays at home.</summary>
    private static void Sit(SkeletonBuilder b, HumanoidBody body, string name, string? item, params PoseKey[] keys) =>
        b.Animation(name, keys[^1].Time, a =>
        {
            // The clip's length was read from the last key, so the keys must be in time order and
            // there must be at least one; an empty row throws at keys[^1].
            KeyPoses.Play(a, keys);
            RigMotion.Breathe(a, HumanoidRig.Torso, 0.014f);
            if (item is not null) a.Attachment(Held, (0f, item));
            HumanoidAnimations.HideCanIf(a, body, true);
        });

    private static void Smile(AnimationBuilder a)
    {
        // A single key at time 0 holds the face for the whole clip.
        a.Attachment("eyes", (0f, FaceArt.Eyes(Mood.Happy)));
        a.Attachment("mouth", (0f, FaceArt.MouthOf(Mood.Happy)));
    }

    public static void Mixes(SkeletonBuilder b)
    {
        foreach (var l in Letters) b.Mix("sit_idle_" + l, "wave", 0.3f, bothWays: true);
        b.Mix("idle", "coffee_idle", 0.4f);
    }
}
