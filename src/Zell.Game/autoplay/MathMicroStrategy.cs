using System.Globalization;
using System.Numerics;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The math slate: read the sum on the slate, work out the missing number, tap its digits on the
/// digit pad where they are written and tap the confirm half of the confirm pad; then wait for
/// the next sum.
/// </summary>
public sealed class MathMicroStrategy : IAutoplayStrategy
{
    /// <summary>Frames between two taps on the pads, as a child writes.</summary>
    public const int TAP_GAP = 12;

    /// <summary>Six sums with their checks and the slate sliding in and out: well under two minutes.</summary>
    public int FrameBudget => 60 * 120;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (hands.Busy || view.Area is not MicroMath { state: WaterLevel.LevelState.LEVEL_PLAY } slate) return;
        if (slate.equationTextObj?.Text is not { } sum || !sum.Contains('?', StringComparison.Ordinal)) return;
        if (Solve(sum) is not { } answer || view.Scene is not { } scene) return;
        var digits = scene.FindComponents<WorldText>()
            .Where(t => t.Text.Length == 1 && char.IsAsciiDigit(t.Text[0]))
            .ToDictionary(t => t.Text[0], t => t.Owner.Position);
        if (scene.FindComponents<MathButtonArea>().FirstOrDefault(p => p.isConfirmSet) is not { } confirmPad) return;
        foreach (var digit in answer.ToString(CultureInfo.InvariantCulture))
        {
            if (!digits.TryGetValue(digit, out var at) || view.WorldToScreen(at) is not { } point) return;
            hands.Tap(point);
            hands.Wait(TAP_GAP);
        }
        if (view.WorldToScreen(confirmPad.ButtonCentre((0, 0))) is not { } confirm) return;
        hands.Tap(confirm);
        hands.Wait(TAP_GAP);
    }

    /// <summary>The number from 0 to 99 that makes the written sum true, or null when none does.</summary>
    public static int? Solve(string sum)
    {
        var sides = sum.Split('=');
        if (sides.Length != 2) return null;
        for (var x = 0; x <= 99; x++)
        {
            var filled = x.ToString(CultureInfo.InvariantCulture);
            if (Evaluate(sides[0].Replace("?", filled, StringComparison.Ordinal)) is { } left
                && Evaluate(sides[1].Replace("?", filled, StringComparison.Ordinal)) is { } right
                && MathF.Abs(left - right) < 1e-4f)
                return x;
        }
        return null;
    }

    /// <summary>A number, or two numbers with one of + - * / (or × ÷) between them.</summary>
    private static float? Evaluate(string side)
    {
        var text = side.Replace('×', '*').Replace('÷', '/').Replace('x', '*').Replace('−', '-').Trim();
        var at = text.IndexOfAny(['+', '-', '*', '/'], 1);
        if (at < 0) return Number(text);
        if (Number(text[..at]) is not { } a || Number(text[(at + 1)..]) is not { } b) return null;
        return text[at] switch
        {
            '+' => a + b,
            '-' => a - b,
            '*' => a * b,
            _ => b == 0 ? null : a / b,
        };
    }

    private static float? Number(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}
