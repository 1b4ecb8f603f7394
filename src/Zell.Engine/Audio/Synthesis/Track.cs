namespace Zell.Engine.Audio.Synthesis;

/// <summary>A pattern played by one instrument at a level, shifted by whole semitones.</summary>
public sealed record Track(IInstrument Instrument, Pattern Pattern, float Volume = 1f, int Transpose = 0);
