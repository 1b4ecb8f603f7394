/*
 * Holds the game's music as written data and hands it out by name. The table is built once by a
 * static initialiser and contains only text and numbers; sound is made when the callback that
 * Render gives to the audio system runs MusicComposer on the chosen piece. The note strings are
 * not parsed while the table is built, so a misspelt chord or degree shows up only when that piece
 * is composed. Names come from the constants in Globals, and both lookup and rendering go by them.
 */
using Zell.Engine.Audio;

namespace Zell;

/// <summary>
/// The game's twelve pieces, each a loop of a minute or two in its own mood: pentatonic
/// melodies over a pad, a plucked bass and hand drums.
/// </summary>
public static class MusicCatalog
{
    /// <summary>
    /// Semitones above the tonic for degrees 0 to 4; the melodies below are written in these
    /// degrees, not in note names. Degrees outside that range move by octaves: 5 is the tonic an
    /// octave up, and -1 is the 9 taken an octave down, three semitones below the tonic. Adding or
    /// removing an entry would shift what those outer degrees mean. Both scales must stay above
    /// Pieces, because static initialisers run in textual order and the pieces would otherwise
    /// receive null.
    /// </summary>
    private static readonly int[] Major = { 0, 2, 4, 7, 9 };
    /// <summary>
    /// The same degrees give other intervals here: 1 is three semitones up instead of two, and -1
    /// is two below the tonic instead of three. Chords are spelled out separately in each section,
    /// so swapping a piece's scale changes its tune but not its bass, pads or arpeggio.
    /// </summary>
    private static readonly int[] Minor = { 0, 3, 5, 7, 10 };

    /// <summary>
    /// A section's fourth string is its chords, one per bar; the strings before it are melody lines
    /// of degree:beats steps, with r for a rest. A section plays four lines, the call twice, so
    /// lines of 8 beats fill 32 and need eight chords of 4 beats. The title's first line adds up as
    /// 1+0.5+0.5+1.5+0.5+2+1+1 = 8. The two drum strings are one bar each, repeated for every
    /// chord, and must total 4 beats or they drift against the other tracks.
    /// </summary>
    public static IReadOnlyList<MusicPiece> Pieces { get; } = new[]
    {
        // Hopeful and unhurried: the menu.
        new MusicPiece(Globals.TITLE_MUSIC_NAME, 84f, "D", Major,
            new("4:1 2:0.5 4:0.5 5:1.5 4:0.5 2:2 1:1 0:1", "1:1 2:1 4:1.5 2:0.5 1:3 r:1", "4:1 5:0.5 4:0.5 2:1 1:1 0:3 r:1", "D Bm G A D Bm G D"),
            new("5:1.5 6:0.5 7:1 6:1 5:2 4:2", "4:1 5:1 4:1 2:1 1:2 2:2", "2:1 4:1 5:1 4:1 1:2 0:2", "G A Bm G G A D D"),
            new(MelodyVoice.Mallet, 0.30f, 0.09f, 0.20f, 0.08f, 0.16f),
            "C2:2 C2:1 C2:1", "r:1 G3:1 r:1 G3:1", Seed: 11),
        // Calm dawn: long notes, few drums.
        new MusicPiece(Globals.SUNRISE_MUSIC_NAME, 72f, "G", Major,
            new("0:2 2:1 4:1 5:3 r:1", "4:1 2:1 1:2 2:3 r:1", "4:1.5 2:0.5 1:1 -1:1 0:3 r:1", "G Em C D G Em C G"),
            new("4:2 5:1 7:1 6:3 r:1", "5:1 4:1 2:2 4:3 r:1", "2:1 1:1 0:1 -1:1 0:4", "C D Em C C D G G"),
            new(MelodyVoice.Plucked, 0.34f, 0.10f, 0.18f, 0f, 0.10f),
            "C2:4", "r:3 G3:1", Seed: 12),
        // A brisk walk in the sun.
        new MusicPiece(Globals.LATE_MORNING_MUSIC_NAME, 100f, "A", Major,
            new("0:0.5 2:0.5 4:1 4:0.5 5:0.5 4:1 2:1 1:1 2:2", "1:0.5 2:0.5 1:1 0:1 -1:1 0:2 r:2", "4:0.5 5:0.5 4:1 2:1 4:1 1:1 0:2 r:1", "A F#m D E A F#m D A"),
            new("5:1 4:0.5 5:0.5 6:1 5:1 4:2 2:2", "2:1 4:1 5:1 4:1 2:3 r:1", "1:1 2:1 4:1 2:1 0:3 r:1", "D E F#m D D E A A"),
            new(MelodyVoice.Plucked, 0.32f, 0.08f, 0.22f, 0.07f, 0.20f),
            "C2:1 r:0.5 C2:0.5 C2:1 r:1", "r:1 A3:1 r:1 A3:0.5 A3:0.5", Seed: 13),
        // Tense: low melody, a driving drum, minor chords.
        new MusicPiece(Globals.HYENAS_MUSIC_NAME, 110f, "E", Minor,
            new("0:1.5 0:0.5 1:1 0:1 r:1 -1:1 0:2", "2:1.5 1:0.5 0:1 -1:1 -2:2 r:2", "0:1 1:1 2:1 3:1 2:1.5 1:0.5 0:2", "Em Em C Em Em Em D Em"),
            new("3:1.5 2:0.5 3:1 4:1 3:2 r:2", "2:1 1:1 0:1 1:1 2:2 r:2", "1:1 0:1 -1:1 -2:1 0:4", "C C D D C C D Em"),
            new(MelodyVoice.Flute, 0.26f, 0.09f, 0.24f, 0f, 0.26f, MelodyOctave: 4, PadBrightness: 600f),
            "C2:1 C2:0.5 C2:0.5 C2:1 C2:0.5 C2:0.5", "r:0.5 G3:0.5 r:0.5 G3:0.5 r:0.5 G3:0.5 G3:0.25 G3:0.25 r:0.5", Seed: 14),
        // Warm and steady under a high sun.
        new MusicPiece(Globals.MIDDAY_MUSIC_NAME, 92f, "F", Major,
            new("2:1 4:1 5:1 4:1 2:2 1:2", "0:1 1:1 2:1 4:1 2:3 r:1", "4:1 2:1 1:1 2:1 0:3 r:1", "F Dm Bb C F Dm Bb F"),
            new("5:1.5 4:0.5 5:1 7:1 6:2 5:2", "4:1 5:1 4:1 2:1 4:4", "2:1 1:1 2:1 4:1 0:4", "Bb C Dm Bb Bb C F F"),
            new(MelodyVoice.Mallet, 0.30f, 0.09f, 0.20f, 0.06f, 0.16f),
            "C2:1.5 C2:0.5 C2:2", "r:1 F3:1 r:1 F3:1", Seed: 15),
        // Playful: bouncy mallets and claps.
        new MusicPiece(Globals.SCHOOL_MUSIC_NAME, 120f, "C", Major,
            new("0:0.5 2:0.5 4:0.5 2:0.5 5:1 4:1 2:0.5 4:0.5 2:0.5 1:0.5 0:2", "1:0.5 1:0.5 2:1 1:0.5 0:0.5 -1:1 0:1 r:3", "4:0.5 4:0.5 5:1 4:0.5 2:0.5 1:1 0:2 r:2", "C Am F G C Am G C"),
            new("5:1 5:0.5 6:0.5 7:1 5:1 4:1 2:1 r:2", "4:0.5 5:0.5 4:0.5 2:0.5 1:1 2:1 r:4", "2:0.5 4:0.5 2:0.5 1:0.5 0:1 -1:1 0:2 r:2", "F G Am F F G C C"),
            new(MelodyVoice.Mallet, 0.30f, 0.07f, 0.22f, 0.07f, 0.22f),
            "C2:1 r:0.5 C2:0.5 C2:1 r:1", "r:1 E4:1 r:1 E4:0.5 E4:0.5", Seed: 16),
        // Flowing water: rippling arpeggios.
        new MusicPiece(Globals.STREAM_MUSIC_NAME, 88f, "Bb", Major,
            new("4:2 2:1 1:1 2:3 r:1", "1:1 2:1 4:1 5:1 4:3 r:1", "2:1 1:1 0:1 1:1 0:3 r:1", "Bb Gm Eb F Bb Gm Eb Bb"),
            new("5:2 6:1 5:1 4:3 r:1", "2:1 4:1 5:2 4:3 r:1", "4:1 2:1 1:1 -1:1 0:4", "Eb F Gm Eb Eb F Bb Bb"),
            new(MelodyVoice.Plucked, 0.30f, 0.07f, 0.18f, 0.12f, 0.10f),
            "C2:2 C2:2", "r:0.5 C4:0.5 r:1 r:0.5 C4:0.5 r:1", Seed: 17),
        // Heavy heat: slow, low and dark.
        new MusicPiece(Globals.HEAT_MUSIC_NAME, 66f, "D", Minor,
            new("0:3 1:1 0:2 -1:2", "-2:3 -1:1 0:4", "1:2 2:2 1:2 0:2", "Dm Dm Bb C Dm Dm Bb Dm"),
            new("2:3 3:1 2:2 1:2", "0:2 1:2 0:4", "-1:2 0:2 -2:4", "Gm Gm Dm Dm Gm Gm C Dm"),
            new(MelodyVoice.Flute, 0.26f, 0.11f, 0.22f, 0f, 0.18f, MelodyOctave: 4, PadBrightness: 500f),
            "C2:2 C2:2", "r:3 G3:1", Seed: 18),
        // Mischief: syncopated mallets in minor.
        new MusicPiece(Globals.MONKEY_MUSIC_NAME, 126f, "A", Minor,
            new("0:0.5 r:0.5 2:0.5 0:0.5 r:0.5 3:1 2:0.5 1:0.5 0:0.5 r:1 -1:1 0:1", "3:0.5 4:0.5 3:0.5 2:0.5 1:1 2:0.5 r:1.5 0:2 r:1", "4:0.5 3:0.5 2:0.5 1:0.5 0:1 r:1 0:0.5 0:0.5 r:1 0:2", "Am Am Dm Em Am Am G Am"),
            new("5:0.5 r:0.5 4:0.5 3:0.5 4:1 r:1 5:0.5 6:0.5 5:1 r:2", "3:0.5 2:0.5 3:1 r:1 1:0.5 2:0.5 0:1 r:3", "2:0.5 1:0.5 0:0.5 -1:0.5 0:1 r:1 3:1 0:1 r:2", "F G Am Am F G Em Am"),
            new(MelodyVoice.Mallet, 0.30f, 0.07f, 0.22f, 0f, 0.22f),
            "C2:0.75 C2:0.75 r:0.5 C2:1 r:1", "r:0.5 A3:0.5 r:0.25 A3:0.25 A3:0.5 r:0.5 A3:0.5 r:0.5 A3:0.5", Seed: 19),
        // Gentle evening: soft plucks, a drum once a bar.
        new MusicPiece(Globals.EVENING_MUSIC_NAME, 70f, "Eb", Major,
            new("2:2 1:1 0:1 1:3 r:1", "2:1 4:1 5:1 4:1 2:4", "1:2 0:1 -1:1 0:4", "Eb Cm Ab Bb Eb Cm Ab Eb"),
            new("4:2 5:1 4:1 2:3 r:1", "1:1 2:1 4:2 2:4", "2:1 1:1 0:2 0:4", "Ab Bb Cm Ab Ab Bb Eb Eb"),
            new(MelodyVoice.Plucked, 0.32f, 0.10f, 0.18f, 0f, 0.10f, PadBrightness: 700f),
            "C2:4", "r:2 E3:2", Seed: 20),
        // Intimate: the coffee ceremony by the fire.
        new MusicPiece(Globals.MAKING_COFFEE_MUSIC_NAME, 76f, "E", Minor,
            new("0:1 1:0.5 2:0.5 3:2 2:1 1:1 0:2", "1:1 2:1 3:1 4:1 3:3 r:1", "2:1 1:1 0:1 -1:1 0:3 r:1", "Em A Em A Em A D Em"),
            new("4:1.5 3:0.5 4:1 5:1 4:2 3:2", "2:1 3:1 2:1 1:1 0:4", "1:1 2:1 3:1 2:1 0:4", "G D Em A G D Em Em"),
            new(MelodyVoice.Plucked, 0.32f, 0.08f, 0.18f, 0f, 0.14f, PadBrightness: 700f),
            "C2:1.5 C2:0.5 r:1 C2:1", "r:1 D4:0.5 D4:0.5 r:1 D4:1", Seed: 21),
        // The next morning: the opening's hope, lighter.
        new MusicPiece(Globals.MORNING_AGAIN_MUSIC_NAME, 80f, "D", Major,
            new("0:1 2:1 4:1 5:1 4:2 2:2", "1:1 2:1 1:1 0:1 -1:4", "2:1 4:1 2:1 1:1 0:4", "D G Bm A D G A D"),
            new("5:2 4:1 5:1 6:2 5:2", "4:1 2:1 4:1 5:1 4:4", "2:1 1:1 2:1 4:1 0:4", "G A Bm G G A D D"),
            new(MelodyVoice.Plucked, 0.30f, 0.08f, 0.18f, 0.10f, 0.12f),
            "C2:2 C2:1.5 C2:0.5", "r:1 A3:1 r:1 A3:1", Seed: 22),
    };

    /// <summary>
    /// Scans in table order with an exact, case-sensitive comparison, so the first of two pieces
    /// with one name would win and an unknown name gives null. Render relies on that null to leave
    /// the audio system alone.
    /// </summary>
    public static MusicPiece? Find(string name) => Pieces.FirstOrDefault(p => p.Name == name);

    /// <summary>Starts rendering a piece on the runtime's audio jobs; null for a name that is no piece.</summary>
    public static ClipRender? Render(AudioSystem audio, string name) =>
        Find(name) is { } piece ? audio.Render(name, () => MusicComposer.Render(piece)) : null;
}
