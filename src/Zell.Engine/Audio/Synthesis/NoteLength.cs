namespace Zell.Engine.Audio.Synthesis;

/// <summary>How many samples a note takes, its ringing tail included.</summary>
internal static class NoteLength
{
    public static int Samples(IInstrument instrument, float seconds, int sampleRate) =>
        (int)Math.Ceiling((seconds + instrument.Tail) * sampleRate);
}
