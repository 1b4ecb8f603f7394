namespace Zell;

/// <summary>
/// One piece of music as compact data. The melody is written in degrees of <see cref="Scale"/>
/// above <see cref="Tonic"/> ("0:1 2:0.5 4:0.5 r:2", degree:beats[:velocity], "r" a rest); each
/// section is three two-bar lines played as call, answer, call again and close. Chords are one
/// name per bar ("D Bm G A"), sounded by the pad, the bass and (when set) a mallet arpeggio.
/// Drum lines are one bar in note names, repeated. The form strings sections together ("AABA").
/// </summary>
public sealed record MusicPiece(
    string Name,
    float Tempo,
    string Tonic,
    int[] Scale,
    MusicSection A,
    MusicSection B,
    MusicVoicing Voicing,
    string LowDrum,
    string HighDrum,
    string Form = "AABA",
    ulong Seed = 1)
{
    public const int BeatsPerBar = 4;
    public const int BarsPerSection = 8;

    public double Seconds => Form.Length * BarsPerSection * BeatsPerBar * 60.0 / Tempo;
}

/// <summary>A section: three two-bar melody lines and its eight chords.</summary>
public sealed record MusicSection(string Call, string Answer, string Close, string Chords);

/// <summary>Which voices carry the piece and how loud each is.</summary>
public sealed record MusicVoicing(
    MelodyVoice Melody,
    float MelodyLevel,
    float PadLevel,
    float BassLevel,
    float ArpeggioLevel,
    float DrumLevel,
    int MelodyOctave = 5,
    float PadBrightness = 900f);

public enum MelodyVoice { Plucked, Mallet, Flute }
