using System.Globalization;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>Note numbers (A4 = 69 = 440 Hz) and note names such as "C4", "F#3" or "Bb2".</summary>
public static class Pitch
{
    public static float Frequency(int note) => (float)(440.0 * Math.Pow(2, (note - 69) / 12.0));

    /// <summary>The note number of a name: letter, optional sharps (#) or flats (b), octave.</summary>
    public static bool TryParse(string name, out int note)
    {
        note = 0;
        if (string.IsNullOrEmpty(name)) return false;
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        var i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++) semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)
            || octave is < -1 or > 9) return false;
        note = (octave + 1) * 12 + semitone;
        return note is >= 0 and <= 127;
    }
}
