namespace Zell.Engine.Audio;

/// <summary>A bus of the mixer: its level in decibels applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    public float VolumeDecibels { get; set; }

    /// <summary>The linear gain of this group times that of every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= Decibels.ToGain(g.VolumeDecibels);
            return gain;
        }
    }

    public override string ToString() => Name;
}
