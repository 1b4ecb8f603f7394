namespace Zell.Engine.Audio.Synthesis;

/// <summary>One step of a pattern: a note number (or a rest when null), its length in beats and its loudness 0..1.</summary>
public readonly record struct PatternStep(int? Note, float Beats, float Velocity = 1f);
