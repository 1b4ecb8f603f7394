using System.Numerics;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Writes a gait's leg cycle into an animation: the body bobs, planted feet slide back at the
/// stride's speed while the legs reach them by two-bone solving, swinging feet lift and pass
/// forward, feet roll from heel to toe, and every stepping leg fires "footstep" at its contact.
/// </summary>
public static class GaitWriter
{
    public const string Footstep = "footstep";

    public static void Write(AnimationBuilder a, Gait gait, string body, params LegChain[] legs)
    {
        var d = a.Duration;
        a.TranslateY(body, RigMotion.Sample(d, gait.Samples, p => gait.BodyOffset(Along(gait, p))));
        foreach (var leg in legs)
        {
            var n = gait.Samples;
            var upper = new Key[n + 1];
            var lower = new Key[n + 1];
            var foot = new Key[n + 1];
            for (var i = 0; i <= n; i++)
            {
                var p = (float)i / n;
                var (u, l, f) = LegAt(gait, leg, p);
                upper[i] = new Key(p * d, u);
                lower[i] = new Key(p * d, l);
                foot[i] = new Key(p * d, f);
            }
            a.Rotate(leg.Upper, upper).Rotate(leg.Lower, lower).Rotate(leg.Foot, foot);
            if (leg.Steps) a.Event(Frac(Along(gait, leg.Phase)) * d, Footstep);
        }
    }

    /// <summary>Upper, lower and foot rotations of a leg at cycle phase <paramref name="p"/>.</summary>
    public static (float Upper, float Lower, float Foot) LegAt(Gait gait, LegChain leg, float p)
    {
        p = Along(gait, p);
        var q = Frac(p - leg.Phase);
        var s = gait.Stance;
        var c = gait.CycleDistance;
        float x, lift, pitch;
        if (q < s)
        {
            x = c * (s / 2f - q);
            lift = 0f;
            var roll = q / s;
            pitch = roll < 0.15f ? gait.HeelPitch * (1f - roll / 0.15f) : roll > 0.7f ? gait.ToePitch * (roll - 0.7f) / 0.3f : 0f;
        }
        else
        {
            var u = (q - s) / (1f - s);
            var ease = u * u * (3f - 2f * u);
            x = -c * s / 2f + c * s * ease;
            lift = gait.Lift * MathF.Sin(MathF.PI * MathF.Pow(u, 0.8f));
            pitch = gait.ToePitch + (gait.HeelPitch - gait.ToePitch) * ease;
        }
        var target = new Vector2(x, -leg.Length + lift - gait.BodyOffset(p));
        var (upper, lower) = leg.Solve(target);
        return (upper, lower, pitch - upper - lower);
    }

    /// <summary>Where in the forward cycle the animation stands at <paramref name="p"/>.</summary>
    private static float Along(Gait gait, float p) => gait.Backward ? Frac(1f - p) : p;

    private static float Frac(float v) => v - MathF.Floor(v);
}
