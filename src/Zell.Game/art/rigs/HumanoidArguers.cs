/*
 * Adds the looping quarrel, small talk and handshake animations of two men, told apart by a letter
 * at the end of each name. Add combines a few leg stances with upper-body poses into timed keys;
 * Loop turns such a list into an animation with a fixed expression, and Handshake builds its own.
 * Mixes then sets the blends between the moods of one man. The names in Moods and Letters must
 * match the literals in Add, because Names and Mixes are put together from them.
 */
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// Two men quarrelling and making up, by person letter: "a" jabs a finger and folds his arms,
/// "b" throws up his hands and strokes his chin. Each has angry, neutral and happy loops, a calm
/// talking idle and a handshake that steps in, shakes three times and steps back.
/// </summary>
internal static class HumanoidArguers
{
    private const string Torso = HumanoidRig.Torso;
    private const string Head = HumanoidRig.Head;

    public static readonly string[] Letters = { "a", "b" };

    private static readonly string[] Moods = { "angry_", "neutral_", "happy_" };

    /// <summary>
    /// Gives five names per letter, such as "angry_a", "neutral_a", "happy_a", "argue_idle_a" and
    /// "handshake_a". It must stay below Letters and Moods, which have to be initialised first.
    /// </summary>
    public static readonly string[] Names = Letters
        .SelectMany(l => Moods.Select(m => m + l).Concat(new[] { "argue_idle_" + l, "handshake_" + l }))
        .ToArray();

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        // The stances place the legs and the Upper poses the rest, so With can lay any gesture
        // over any stance.
        var wide = body.Planted(0f, 0.03f, 0.1f, -0.1f);
        var leanIn = body.Planted(0.04f, 0.05f, 0.14f, -0.1f, farHeel: 0.2f);
        var stomp = body.Planted(0.02f, 0.06f, 0.1f, -0.1f);

        var jab = HumanoidBody.Upper(-10f, 8f, 82f, 0f, -10f, 80f);
        // The last two angles equal those of jab, so those joints hold still while the others
        // strike.
        var drawBack = HumanoidBody.Upper(-6f, 6f, 55f, 60f, -10f, 80f);
        // Two quick jabs at 0.25 and 0.85 are followed by a pause until 1.6. As in the other
        // loops, the last key repeats the first pose so the repeat doesn't jump.
        Loop(b, "angry_a", Mood.Worried, Mood.Sad, (0f, leanIn.With(drawBack)), (0.25f, leanIn.With(jab), Ease.OutQuad), (0.6f, leanIn.With(drawBack)),
            (0.85f, leanIn.With(jab), Ease.OutQuad), (1.6f, leanIn.With(drawBack)));

        var handsUp = HumanoidBody.Upper(4f, 10f, 125f, 30f, 112f, 34f);
        var handsDown = HumanoidBody.Upper(-8f, -2f, 40f, 65f, 34f, 70f);
        // This loop lasts 1.4 seconds against 1.6 for "angry_a", so the two men drift apart and
        // only line up again after 11.2 seconds.
        Loop(b, "angry_b", Mood.Worried, Mood.Sad, (0f, stomp.With(handsDown)), (0.35f, wide.With(handsUp), Ease.OutQuad),
            (0.7f, stomp.With(handsDown), Ease.InQuad), (1.05f, wide.With(handsUp).With(new Pose().Turn(Head, 4f)), Ease.OutQuad), (1.4f, stomp.With(handsDown), Ease.InQuad));

        var folded = HumanoidBody.Upper(0f, 0f, 22f, 100f, 18f, 105f);
        Loop(b, "neutral_a", Mood.Neutral, Mood.Neutral, (0f, wide.With(folded)), (1.4f, body.Planted(-0.03f, 0.04f, 0.1f, -0.1f, 0.2f).With(folded).With(new Pose().Turn(Head, -5f))),
            (2.8f, wide.With(folded)));

        var chin = HumanoidBody.Upper(-3f, -3f, 24f, 140f, 20f, 96f);
        Loop(b, "neutral_b", Mood.Neutral, Mood.Neutral, (0f, wide.With(chin)), (0.9f, wide.With(chin).With(new Pose().Turn(Head, -9f))),
            (1.5f, wide.With(chin)), (2.3f, wide.With(chin).With(new Pose().Turn(Head, -8f))), (3f, wide.With(chin)));

        var open = HumanoidBody.Upper(6f, 8f, 62f, 20f, 52f, 24f);
        Loop(b, "happy_a", Mood.Happy, Mood.Happy, (0f, wide.With(open)), (0.3f, stomp.With(open).With(new Pose().Turn(Torso, 2f))), (0.6f, wide.With(open)),
            (0.9f, stomp.With(open).With(new Pose().Turn(Torso, 2f))), (1.2f, wide.With(open)));

        var belly = HumanoidBody.Upper(8f, 14f, 18f, 108f, 30f, 40f);
        // The key times equal those of "happy_a", so the two laugh in step when started together.
        Loop(b, "happy_b", Mood.Happy, Mood.Happy, (0f, wide.With(belly)), (0.3f, stomp.With(belly).With(new Pose().Turn(Head, 6f))), (0.6f, wide.With(belly)),
            (0.9f, stomp.With(belly).With(new Pose().Turn(Head, 6f))), (1.2f, wide.With(belly)));

        var explain = HumanoidBody.Upper(-2f, 2f, 30f, 62f, 8f, 14f);
        // The last two keys hold the same pose, which adds a second of rest before the gesture
        // repeats.
        Loop(b, "argue_idle_a", Mood.Neutral, Mood.Neutral, (0f, wide.With(explain)), (1f, wide.With(explain).With(new Pose().Turn("arm_near", 44f).Turn("forearm_near", 50f).Turn(Head, 4f))),
            (2f, wide.With(explain)), (3f, wide.With(explain)));

        var hips = HumanoidBody.Upper(2f, 0f, -18f, 95f, 16f, 40f);
        Loop(b, "argue_idle_b", Mood.Neutral, Mood.Neutral, (0f, wide.With(hips)), (1.2f, wide.With(hips).With(new Pose().Turn(Head, -5f))),
            (1.8f, wide.With(hips).With(new Pose().Turn(Head, 2f))), (3.2f, wide.With(hips)));

        // Both men get the same motion and timing under their own names, so starting both clips at
        // once makes the hands move together.
        foreach (var letter in Letters) Handshake(b, body, "handshake_" + letter, wide);
    }

    /// <summary>
    /// The last key's time is the length of the loop, so keys must not be empty and must be in time
    /// order. No eyes are written, which leaves them to whatever else is playing.
    /// </summary>
    private static void Loop(SkeletonBuilder b, string name, Mood brows, Mood mouth, params PoseKey[] keys) =>
        b.Animation(name, keys[^1].Time, a =>
        {
            KeyPoses.Play(a, keys);
            RigMotion.Breathe(a, Torso, 0.02f);
            a.Attachment("brows", (0f, FaceArt.Brows(brows)));
            a.Attachment("mouth", (0f, FaceArt.MouthOf(mouth)));
        });

    /// <summary>Steps in with the hand out, shakes three times from the elbow, lets go and steps back.</summary>
    private static void Handshake(SkeletonBuilder b, HumanoidBody body, string name, Pose wide)
    {
        var rest = wide.With(HumanoidBody.Upper(0f, 0f, 6f, 10f, 6f, 10f));
        var reach = body.Planted(0.05f, 0.05f, 0.16f, -0.1f, farHeel: 0.2f).With(HumanoidBody.Upper(-6f, 4f, 52f, 28f, 4f, 10f));
        // Up and down differ only in the near forearm, 40 against 18, so the shake comes from the
        // elbow while the body stays still.
        var up = reach.With(new Pose().Turn("forearm_near", 40f));
        var down = reach.With(new Pose().Turn("forearm_near", 18f));
        b.Animation(name, 2.2f, a =>
        {
            // The forearm peaks at 0.7, 1 and 1.3, giving the three shakes. The hand stays out
            // until 1.8, and the step back ends exactly at the clip's 2.2 seconds.
            KeyPoses.Play(a, (0f, rest), (0.5f, reach, Ease.InOutQuad), (0.7f, up), (0.85f, down), (1f, up), (1.15f, down), (1.3f, up), (1.45f, reach),
                (1.8f, reach), (2.2f, rest, Ease.InOutQuad));
            // The smile appears at 0.6, just after the hand is fully out at 0.5, and lasts to the
            // end of the clip.
            a.Attachment("eyes", (0f, FaceArt.Eyes(Mood.Neutral)), (0.6f, FaceArt.Eyes(Mood.Happy)));
            a.Attachment("mouth", (0f, FaceArt.MouthOf(Mood.Neutral)), (0.6f, FaceArt.MouthOf(Mood.Happy)));
        });
    }

    public static void Mixes(SkeletonBuilder b)
    {
        foreach (var l in Letters)
        {
            // Both loops run over all moods, so each pair comes up in both directions, six blends
            // per letter, and bothWays isn't needed.
            foreach (var from in Moods)
                foreach (var to in Moods)
                    if (from != to) b.Mix(from + l, to + l, 0.4f);
            b.Mix("argue_idle_" + l, "handshake_" + l, 0.25f, bothWays: true);
        }
    }
}
