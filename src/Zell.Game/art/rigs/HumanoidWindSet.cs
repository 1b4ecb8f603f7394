using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Standing, walking and turning in a sandstorm. Into the wind she bends low behind her shoulder,
/// clutching the strap, with short heavy steps; with the wind at her back she leans back against
/// the push and takes long hurried steps. Skirt and scarf stream the way the wind blows.
/// </summary>
internal static class HumanoidWindSet
{
    public const float IntoWindStride = 1.5f;
    public const float AwayWindStride = 3f;

    /// <summary>Length of each half of a turn in the storm.</summary>
    public const float TurnHalf = 0.26666668f;

    private static readonly string[] Suffixes = { "_into_wind", "_away_wind" };

    public static readonly string[] Names = Suffixes
        .SelectMany(s => new[] { "idle" + s, "walk" + s, "turnstart" + s, "turnend" + s })
        .ToArray();

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        var into = new WalkStyle(-20f, -6f, 0f, 12f) { HoldStrap = true, Wind = -1f };
        var away = new WalkStyle(5f, -10f, 18f, 20f) { ArmMean = 14f, Wind = 1f };
        var braced = body.Planted(0.03f, 0.06f, 0.13f, -0.2f, farHeel: 0.25f);
        var pushed = body.Planted(-0.02f, 0.03f, 0.12f, -0.08f);
        var states = new[] { new IdleState(into, braced, 2.4f, 0.026f), new IdleState(away, pushed, 2.6f, 0.02f) };
        var gaits = new[]
        {
            body.Gait(IntoWindStride, 0.7f, 0.12f, 0.025f, 0.06f) with { ToePitch = -22f, HeelPitch = 4f },
            body.Gait(AwayWindStride, 0.56f, 0.06f, 0.04f, 0.13f),
        };
        for (var i = 0; i < Suffixes.Length; i++)
        {
            HumanoidAnimations.Idle(b, body, "idle" + Suffixes[i], states[i]);
            HumanoidAnimations.Walk(b, body, "walk" + Suffixes[i], gaits[i], states[i].Style);
            HumanoidAnimations.Turns(b, body, Suffixes[i], states[i], "turnstart", "turnend", TurnHalf);
        }
    }

    public static void Mixes(SkeletonBuilder b)
    {
        foreach (var from in Suffixes)
        {
            foreach (var to in Suffixes) b.Mix("turnstart" + from, "turnend" + to, 0.06f);
            b.Mix("idle" + from, "turnstart" + from, 0.1f);
            b.Mix("walk" + from, "turnstart" + from, 0.1f);
            b.Mix("turnend" + from, "walk" + from, 0.12f);
            b.Mix("turnend" + from, "idle" + from, 0.12f);
        }
    }
}
