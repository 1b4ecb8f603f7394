using Zell.Engine.Core;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>Something that sounds a note: adds its samples into a mono buffer that starts where the note starts.</summary>
public interface IInstrument
{
    /// <summary>Seconds the instrument rings on after a note ends.</summary>
    float Tail { get; }

    /// <summary>Adds a note of <paramref name="seconds"/> at <paramref name="frequency"/> Hz into <paramref name="destination"/> (which may be shorter than the note and its tail).</summary>
    void Play(Span<float> destination, float frequency, float seconds, float velocity, int sampleRate, RandomSource random);
}
