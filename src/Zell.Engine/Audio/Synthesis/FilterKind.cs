/*
 * Chooses whether OnePoleFilter returns its smoothed state or the input minus it.
 */
namespace Zell.Engine.Audio.Synthesis;

public enum FilterKind { LowPass, HighPass }
