namespace Zell.Engine.Particles;

/// <summary>A number of particles (between the two counts) emitted at once, <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}
