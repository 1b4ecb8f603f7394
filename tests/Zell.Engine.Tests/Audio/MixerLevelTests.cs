/*
 * Checks how loud a source comes out after its own volume, its group and the master group have
 * been applied. Most cases play a constant clip through a rig, so the captured samples are the
 * gain itself and can be compared directly. The rest check the mixer's named parameters and the
 * decibel conversion without playing anything.
 */
using Zell.Engine.Audio;

namespace Zell.Engine.Tests.Audio;

public class MixerLevelTests
{
    public static TheoryData<string, float, float> Levels()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var parameter in new[] { AudioMixer.MasterVolume, AudioMixer.MusicVolume, AudioMixer.SfxVolume })
        {
            data.Add(parameter, 0f, 1f);
            data.Add(parameter, -80f, 0f);
            data.Add(parameter, -7f, 0.4467f);
            data.Add(parameter, -6.0206f, 0.5f);
            data.Add(parameter, -120f, 0f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Parameter_level_scales_a_unit_source(string parameter, float decibels, float expected)
    {
        var rig = new AudioRig();
        // The master case plays through the effects group, so it passes only if the master level
        // reaches a child group.
        var group = parameter == AudioMixer.MusicVolume ? rig.Mixer.Music : rig.Mixer.Sfx;
        var source = rig.AddSource(TestClips.Constant(1f), group, loop: true);
        Assert.True(rig.Mixer.SetFloat(parameter, decibels));
        source.Play();
        rig.Host.Step(3);

        Assert.Equal(3 * AudioRig.FramesPerStep, rig.Capture.FrameCount);
        // Checking from the first captured sample shows that the level holds at once, with no ramp
        // at the start.
        foreach (var s in rig.Capture.Samples) Assert.Equal(expected, s, 3);
        Assert.Empty(rig.Runtime.Errors);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    public void Source_volume_multiplies_the_group_level(float volume, float expected)
    {
        var rig = new AudioRig();
        var source = rig.AddSource(TestClips.Constant(1f), rig.Mixer.Music, loop: true);
        source.Volume = volume;
        source.Play();
        rig.Host.Step(2);

        Assert.Equal(expected, rig.Left(AudioRig.FramesPerStep)[^1], 4);
    }

    [Fact]
    public void Muting_the_master_silences_its_child_groups_and_ungrouped_sources()
    {
        var rig = new AudioRig();
        rig.AddSource(TestClips.Constant(0.3f, name: "music"), rig.Mixer.Music, loop: true).Play();
        rig.AddSource(TestClips.Constant(0.3f, name: "plain"), null, loop: true).Play();
        rig.Mixer.SetFloat(AudioMixer.MasterVolume, -80f);
        rig.Host.Step(2);

        // The comparison is exact: -80 dB has to give true silence, not a faint rest of 0.0001.
        Assert.All(rig.Left(), s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// Names are matched with their case, so "sfxvolume" is unknown. An unknown name makes both
    /// calls return false and reads as 0.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", true)]
    [InlineData("MusicVolume", true)]
    [InlineData("SFXVolume", true)]
    [InlineData("sfxvolume", false)]
    [InlineData("VoiceVolume", true)]
    [InlineData("AmbienceVolume", false)]
    [InlineData("", false)]
    public void Only_exposed_parameters_can_be_set_and_read(string name, bool known)
    {
        var mixer = new AudioMixer();

        Assert.Equal(known, mixer.SetFloat(name, -12f));
        Assert.Equal(known, mixer.GetFloat(name, out var value));
        Assert.Equal(known ? -12f : 0f, value);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-7f, 0.44668f)]
    [InlineData(6f, 1.99526f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Decibels_convert_to_gain(float decibels, float gain)
    {
        // Four decimals are enough to tell the floor from the plain formula, which would give
        // 0.0001 at -80 dB.
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);
        // Silence has no way back: -80 dB and negative infinity both give gain 0.
        if (gain > 0) Assert.Equal(decibels, Decibels.FromGain(gain), 3);
    }
}
