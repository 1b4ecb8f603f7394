/*
 * Writes the animations that belong to one kind of animal into the skeleton being built.
 * QuadrupedRig calls Add after the common idle, walk and run, and Add hands the shared
 * QuadrupedMotion to the method for the look's kind. Loops and gaits go through that object's
 * Standing and Moving, while the rest are keyed by hand on its Builder. Names lists the same
 * animations without building a rig, so it has to be kept in step with what the methods add.
 */
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// What each kind of animal does besides standing, walking and running: hyenas mosey, eat and
/// stand alert; the goat bleats and walks both ways; the monkey digs, counts on its fingers,
/// cowers, jumps down and turns.
/// </summary>
internal static class QuadrupedExtras
{
    private const string Trunk = QuadrupedRig.Trunk;
    private const string Head = QuadrupedRig.Head;
    private const string Body = QuadrupedRig.Body;

    /// <summary>
    /// Written by hand and not checked against the builder: an animation added or renamed below
    /// must be changed here too. A kind without its own arm gets the monkey's list, matching the
    /// default in Add.
    /// </summary>
    public static IReadOnlyList<string> Names(QuadrupedKind kind) => kind switch
    {
        QuadrupedKind.Hyena => new[] { "mosey", "mosey_backwards", "eat_a", "eat_b", "alert", "alert_walk" },
        QuadrupedKind.Goat => new[] { "bleat", "walk_forward", "walk_backward", "neutral", "interested", "scared", "eat", "idle_apple" },
        _ => new[] { "dig", "count", "scared", "jumpdown", "turn", "turnback" },
    };

    public static void Add(QuadrupedMotion m)
    {
        switch (m.Look.Kind)
        {
            case QuadrupedKind.Hyena: Hyena(m); break;
            case QuadrupedKind.Goat: Goat(m); break;
            default: Monkey(m); break;
        }
    }

    private static void Hyena(QuadrupedMotion m)
    {
        // A shortened walk: a WalkStride of 1.2 becomes 0.72. The with expression changes a copy,
        // so other gaits keep their own lift.
        var mosey = m.Walking(m.Look.WalkStride * 0.6f) with { Lift = 0.1f * m.Leg };
        m.Moving("mosey", mosey, m.Legs, -14f, -10f, 6f, nod: 4f);
        m.Moving("mosey_backwards", mosey with { Backward = true }, m.Legs, -10f, -6f, 6f, nod: 3f);
        // Standing turns look into opposite sways: 10 moves the neck from -42 to -36 and the head
        // from -28 to -38. The negative look in eat_b reverses this, so the neck dips to -40.2 as
        // the head rises to -11.
        m.Standing("eat_a", 1.2f, -42f, -28f, 4f, look: 10f, wag: 6f, wags: 2);
        m.Standing("eat_b", 0.9f, -36f, -18f, 0f, look: -7f, wag: 4f, wags: 3);
        m.Standing("alert", 1.6f, 14f, 10f, -55f, look: 3f, wag: 3f, wags: 4, breath: 0.04f);
        m.Moving("alert_walk", m.Walking(m.Look.WalkStride), m.Legs, 12f, 8f, -55f, nod: 2f, wag: 3f);
    }

    /// <summary>"bleat" lifts the head and shakes it while the call lasts; the goat walks either way.</summary>
    private static void Goat(QuadrupedMotion m)
    {
        m.Moving("walk_forward", m.Walking(m.Look.WalkStride), m.Legs, 0f, 0f, 0f);
        m.Moving("walk_backward", m.Walking(m.Look.WalkStride) with { Backward = true }, m.Legs, 4f, 2f, 0f);
        m.Builder.Animation("bleat", 1.2f, a =>
        {
            KeyPoses.Play(a, (0f, m.Stand));
            a.Rotate("neck", (0f, 0f), (0.25f, 18f, Ease.OutQuad), (0.9f, 16f), (1.2f, 0f, Ease.InOutSine));
            var shake = new List<Key> { new(0f, 0f), new(0.25f, 24f, Ease.OutQuad) };
            // Adds eight keys from 0.33 to 0.89, alternating 24 and 18 by the parity of the list's
            // length. The limit keeps them before the closing key at 1.2, so the times stay in
            // order.
            for (var t = 0.33f; t < 0.9f; t += 0.08f) shake.Add(new Key(t, shake.Count % 2 == 0 ? 24f : 18f, Ease.InOutSine));
            shake.Add(new Key(1.2f, 0f, Ease.InOutSine));
            a.Rotate(Head, shake.ToArray());
            m.Tail(a, -10f, 12f, 4);
        });
        // The face track: only the head moves, over whatever the body does.
        m.Builder.Animation("neutral", 1.6f, a => a.Rotate(Head, (0f, 0f), (0.8f, 3f, Ease.InOutSine), (1.6f, 0f, Ease.InOutSine)));
        // Like the other face clips, this keys nothing but the head bone; adding a pose here would
        // make it compete with the body's animation.
        m.Builder.Animation("interested", 1f, a => a.Rotate(Head, (0f, -8f), (0.5f, -15f, Ease.InOutSine), (1f, -8f, Ease.InOutSine)));
        m.Builder.Animation("scared", 0.6f, a => a.Rotate(Head, (0f, 16f), (0.15f, 24f, Ease.OutQuad), (0.3f, 14f), (0.45f, 24f), (0.6f, 16f)));
        m.Builder.Animation("eat", 0.35f, a => a.Rotate(Head, (0f, -10f), (0.12f, -24f, Ease.OutQuad), (0.35f, -12f, Ease.InOutSine)));
        m.Builder.Animation("idle_apple", 0.8f, a => a.Rotate(Head, (0f, -4f), (0.2f, -9f), (0.4f, -4f), (0.6f, -9f), (0.8f, -4f)));
    }

    private static void Monkey(QuadrupedMotion m)
    {
        var b = m.Builder;
        b.Animation("dig", 0.8f, a =>
        {
            var d = a.Duration;
            KeyPoses.Play(a, (0f, m.Crouched(0.12f)));
            a.Rotate(Trunk, (0f, -8f));
            a.Rotate("neck", (0f, -22f));
            a.Rotate(Head, (0f, -16f));
            // Two strokes in 0.8 seconds, swinging between -14 and 34 degrees. With two cycles a
            // phase of 0.25 is half a stroke, so the far paw starts at -14 while the near one
            // starts at 34.
            a.Rotate("front_near_upper", RigMotion.Wave(d, 10f, 24f, 0f, 2));
            a.Rotate("front_far_upper", RigMotion.Wave(d, 10f, 24f, 0.25f, 2));
            a.Rotate("front_near_lower", RigMotion.Wave(d, -20f, 20f, 0.1f, 2));
            a.Rotate("front_far_lower", RigMotion.Wave(d, -20f, 20f, 0.35f, 2));
            m.Tail(a, 0f, 6f, 1);
        });
        b.Animation("count", 2.1f, a =>
        {
            var d = a.Duration;
            KeyPoses.Play(a, (0f, m.Crouched(0.1f)));
            // Three beats of 0.7 seconds. The raised near leg moves between 72 and 88 degrees, and
            // its lower half follows 0.05 of the clip later.
            a.Rotate("front_near_upper", RigMotion.Wave(d, 80f, 8f, 0f, 3));
            a.Rotate("front_near_lower", RigMotion.Wave(d, 40f, 12f, 0.05f, 3));
            a.Rotate("neck", (0f, 6f));
            a.Rotate(Head, RigMotion.Wave(d, -6f, 5f, 0.1f, 3));
            m.Tail(a, 0f, 5f, 1);
        });
        b.Animation("scared", 0.6f, a =>
        {
            var d = a.Duration;
            KeyPoses.Play(a, (0f, m.Crouched(0.3f)));
            // Six cycles in 0.6 seconds make a tremble of 0.1 seconds each, shared by trunk, head
            // and tail.
            a.Rotate(Trunk, RigMotion.Wave(d, 0f, 1.5f, 0f, 6));
            a.Rotate("neck", (0f, -12f));
            a.Rotate(Head, RigMotion.Wave(d, 12f, 2f, 0.2f, 6));
            m.Tail(a, 40f, 3f, 6);
        });
        var crouch = m.Crouched(0.3f);
        // Front legs reach forward and hind legs back, with near and far 10 degrees apart at the
        // upper joint so that the pairs do not coincide.
        var leap = new Pose().Move(Body, 0f, 0.05f * m.Leg)
            .Turn("front_near_upper", 55f).Turn("front_near_lower", 25f).Turn("front_far_upper", 45f).Turn("front_far_lower", 25f)
            .Turn("hind_near_upper", -45f).Turn("hind_near_lower", -25f).Turn("hind_far_upper", -35f).Turn("hind_far_lower", -25f);
        var land = m.Crouched(0.25f);
        b.Animation("jumpdown", 0.9f, a =>
        {
            // The body rises by only 0.05 of the leg in the leap, and no key here carries the
            // animal downwards. It starts and ends in the plain stand.
            KeyPoses.Play(a, (0f, m.Stand), (0.2f, crouch, Ease.OutQuad), (0.4f, leap, Ease.OutCubic), (0.65f, land, Ease.InQuad), (0.9f, m.Stand, Ease.InOutSine));
            a.Rotate(Trunk, (0f, 0f), (0.4f, -6f), (0.65f, 4f), (0.9f, 0f));
            m.Tail(a, -10f, 10f, 1);
        });
        // The first clip ends at the width where the second begins, 0.4, so they join without a
        // jump.
        foreach (var (name, from, to, ease) in new[] { ("turn", 1f, 0.4f, Ease.InQuad), ("turnback", 0.4f, 1f, Ease.OutQuad) })
        {
            b.Animation(name, 0.2f, a =>
            {
                KeyPoses.Play(a, (0f, m.Stand));
                // Trunk and legs hang from the body bone, so scaling its x narrows the whole
                // animal while its height stays the same.
                a.Scale(Body, (0f, from, 1f), (0.2f, to, 1f, ease));
            });
        }
    }
}
