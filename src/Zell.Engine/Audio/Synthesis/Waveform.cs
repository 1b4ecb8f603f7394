/*
 * Selects the formula Oscillator.Next applies to its phase; Noise is its fallback case.
 */
namespace Zell.Engine.Audio.Synthesis;

public enum Waveform { Sine, Triangle, Square, Saw, Noise }
