using System.Numerics;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Authoring for one four-legged rig: standing loops and gaits with the neck, head and tail held
/// at given offsets (degrees; negative lowers the neck and head and lifts the tail).
/// </summary>
internal sealed class QuadrupedMotion
{
    private const string Body = QuadrupedRig.Body;
    private const string Trunk = QuadrupedRig.Trunk;
    private const string Head = QuadrupedRig.Head;

    private readonly SkeletonBuilder b;

    public QuadrupedMotion(SkeletonBuilder b, QuadrupedLook look, LegChain[] legs)
    {
        this.b = b;
        Look = look;
        Legs = legs;
        Leg = MathF.Min(legs[0].Length, legs[1].Length);
        Stand = new Pose();
        foreach (var l in legs) Stand.Leg(l, new Vector2(0f, -(l.Length - 0.05f * Leg)));
        Stand.Move(Body, 0f, -0.05f * Leg);
        Trot = legs.Select(l => l with { Phase = l.Upper.Contains("hind_near", StringComparison.Ordinal) || l.Upper.Contains("front_far", StringComparison.Ordinal) ? 0f : 0.5f }).ToArray();
    }

    public QuadrupedLook Look { get; }

    /// <summary>The rig being built, for animations written key by key.</summary>
    public SkeletonBuilder Builder => b;

    /// <summary>Legs in walking order (lateral sequence).</summary>
    public LegChain[] Legs { get; }

    /// <summary>Legs paired diagonally, for trots and runs.</summary>
    public LegChain[] Trot { get; }

    /// <summary>The shorter leg's length.</summary>
    public float Leg { get; }

    /// <summary>Standing with the joints a little bent.</summary>
    public Pose Stand { get; }

    /// <summary>Standing with the body lowered by a share of the leg.</summary>
    public Pose Crouched(float dropShare)
    {
        var pose = new Pose().Move(Body, 0f, -dropShare * Leg);
        foreach (var l in Legs) pose.Leg(l, new Vector2(0f, -(l.Length - dropShare * Leg)));
        return pose;
    }

    public Gait Walking(float stride) =>
        Gait.Reaching(stride, Leg, 0.66f, 0.07f * Leg, 0.02f * Leg, 0.16f * Leg) with { HeelPitch = 0f, ToePitch = -35f };

    public Gait Running(float stride) =>
        Gait.Reaching(stride, Leg, 0.4f, 0.12f * Leg, 0.05f * Leg, 0.3f * Leg, 0.2f) with { HeelPitch = 0f, ToePitch = -50f };

    /// <summary>A standing loop that breathes, with the head swaying by <paramref name="look"/> and the tail by <paramref name="wag"/>.</summary>
    public void Standing(string name, float seconds, float neck, float head, float tail, float look = 6f, float wag = 8f, int wags = 1, float breath = 0.025f) =>
        b.Animation(name, seconds, a =>
        {
            KeyPoses.Play(a, (0f, Stand));
            RigMotion.Breathe(a, Trunk, breath);
            RigMotion.Sway(a, "neck", neck, look * 0.6f, 0.4f);
            RigMotion.Sway(a, Head, head, -look, 0.55f);
            Tail(a, tail, wag, wags);
        });

    /// <summary>A gait with the head nodding twice a cycle and the tail swinging.</summary>
    public void Moving(string name, Gait gait, LegChain[] legs, float neck, float head, float tail, float pitch = 0f, float nod = 3f, float wag = 6f) =>
        b.Animation(name, gait.Duration, a =>
        {
            var d = a.Duration;
            GaitWriter.Write(a, gait, Body, legs);
            a.Rotate(Trunk, RigMotion.Wave(d, pitch, 1.2f + MathF.Abs(pitch) * 0.5f, 0.1f, 2));
            a.Rotate("neck", RigMotion.Wave(d, neck, nod * 0.6f, 0.3f, 2));
            a.Rotate(Head, RigMotion.Wave(d, head, nod, 0.2f, 2));
            Tail(a, tail, wag, 2);
        });

    /// <summary>The tail as a wave travelling down its segments around <paramref name="mean"/> at the root.</summary>
    public void Tail(AnimationBuilder a, float mean, float degrees, int cycles)
    {
        for (var i = 0; i < Look.TailSegments; i++)
            a.Rotate("tail_" + i, RigMotion.Wave(a.Duration, i == 0 ? mean : 0f, degrees, 0.12f * i, cycles));
    }
}
