namespace Zell.Engine.Audio.Synthesis;

/// <summary>
/// Tracks played together at a tempo (beats per minute), repeated <see cref="Loops"/> times.
/// A seamless sequence folds the ringing after its last beat back onto its start, so the clip
/// loops without a gap or a cut.
/// </summary>
public sealed record Sequence(float Tempo, IReadOnlyList<Track> Tracks, int Loops = 1, bool Seamless = false)
{
    public double SecondsPerBeat => 60.0 / Tempo;

    /// <summary>Seconds from the first beat to the end of the last loop, without ringing.</summary>
    public double BodySeconds => Loops * (Tracks.Count == 0 ? 0 : Tracks.Max(t => t.Pattern.Beats)) * SecondsPerBeat;
}
