/*
 * Checks the in-place mono downmix of an interleaved stereo buffer, and the place of the voice
 * group in the mixer's tree.
 */
using Zell.Engine.Audio;

namespace Zell.Engine.Tests.Audio;

public class MonoMixTests
{
    [Fact]
    public void A_mono_mix_gives_both_speakers_the_mean_of_each_frame()
    {
        // Three frames: the means are 0.5, 0 and 0.4, each written to both sides of its frame.
        float[] stereo = [1f, 0f, -0.5f, 0.5f, 0.2f, 0.6f];
        SoftwareMixer.DownmixToMono(stereo);
        Assert.Equal([0.5f, 0.5f, 0f, 0f, 0.4f, 0.4f], stereo, (a, b) => Math.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public void The_voice_group_sits_under_the_master_beside_music_and_effects()
    {
        var mixer = new AudioMixer();
        Assert.Same(mixer.Master, mixer.Voice.Parent);
        Assert.True(mixer.SetFloat(AudioMixer.VoiceVolume, -80f));
        Assert.Equal(-80f, mixer.Voice.VolumeDecibels);
        Assert.Equal(0f, mixer.Sfx.VolumeDecibels);
    }
}
