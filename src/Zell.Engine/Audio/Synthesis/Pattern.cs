using System.Globalization;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>
/// Notes and rests played one after another. The text form lists steps separated by spaces:
/// a note name or "r" for a rest, then optionally ":beats" and ":velocity", for example
/// "C4 E4:0.5 G4:0.5:0.7 r:2".
/// </summary>
public sealed class Pattern
{
    public Pattern(IEnumerable<PatternStep> steps)
    {
        Steps = steps.ToArray();
        foreach (var s in Steps)
            if (!(s.Beats > 0) || !float.IsFinite(s.Beats)) throw new ArgumentException("Every step lasts a positive number of beats.", nameof(steps));
        Beats = Steps.Sum(s => s.Beats);
    }

    public IReadOnlyList<PatternStep> Steps { get; }

    public float Beats { get; }

    public static Pattern Parse(string text)
    {
        var steps = new List<PatternStep>();
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            if (parts.Length > 3) throw new FormatException($"'{token}' has too many parts.");
            int? note = null;
            if (parts[0] is not ("r" or "R" or "-"))
            {
                if (!Pitch.TryParse(parts[0], out var n)) throw new FormatException($"'{parts[0]}' is not a note name.");
                note = n;
            }
            var beats = parts.Length > 1 ? Number(parts[1], token) : 1f;
            var velocity = parts.Length > 2 ? Math.Clamp(Number(parts[2], token), 0f, 1f) : 1f;
            steps.Add(new PatternStep(note, beats, velocity));
        }
        return new Pattern(steps);
    }

    private static float Number(string text, string token) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{token}' needs a positive number after ':'.");
}
