/*
 * Checks playback over time: fades, pausing, looping, ending, stopping and repeatability. A test
 * adds sources to a rig, steps the host by sixtieths of a second and reads back the captured left
 * and right samples. Clips are chosen so that the output explains itself: a constant shows the
 * gain, a ramp shows the position, and a sine has a known steepest step. The last test replaces
 * the capture with a counting sink to measure allocation.
 */
using Zell.Engine.Tweening;
using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Zell.Engine.Tests.Audio;

public class PlaybackTests
{
    /// <summary>
    /// Sets both volumes once per frame, as game code would, so any smoothness between frames has
    /// to come from the mixer.
    /// </summary>
    private sealed class LinearCrossfade : Component
    {
        public AudioSource From = null!;
        public AudioSource To = null!;
        public float Duration;
        private float elapsed;

        protected internal override void Update()
        {
            elapsed += Runtime.Time.DeltaTime;
            var t = Math.Clamp(elapsed / Duration, 0f, 1f);
            From.Volume = 1f - t;
            To.Volume = t;
        }
    }

    [Fact]
    public void Crossfade_over_half_a_second_falls_and_rises_smoothly()
    {
        var rig = new AudioRig();
        // The old piece sounds only on the left and the new one only on the right, so each fade
        // can be read from its own side of the mix.
        var from = rig.AddSource(TestClips.Stereo(1f, 0f, name: "old"), loop: true);
        var to = rig.AddSource(TestClips.Stereo(0f, 1f, name: "new"), loop: true);
        to.Volume = 0f;
        from.Play();
        to.Play();
        rig.Runtime.CreateObject("fade").AddComponent<LinearCrossfade>(c => { c.From = from; c.To = to; c.Duration = 0.5f; });
        rig.Host.Step(60);

        var left = rig.Left();
        var right = rig.Right();
        for (var i = 1; i < left.Length; i++)
        {
            Assert.True(left[i] <= left[i - 1] + 1e-6f, $"old piece rose at sample {i}");
            Assert.True(right[i] >= right[i - 1] - 1e-6f, $"new piece fell at sample {i}");
            // Each Update moves a volume by 1/30, about 0.033. Staying below 0.001 between samples
            // means the mixer spreads that change over the frame.
            Assert.True(Signal.LargestStep(left.AsSpan(i - 1, 2)) < 0.001f, $"old piece jumped at sample {i}");
        }
        // A quarter second is the middle of the half-second fade, where both sides should be near
        // 0.5.
        var quarter = AudioSystem.SampleRate / 4;
        Assert.InRange(left[quarter], 0.45f, 0.55f);
        Assert.InRange(right[quarter], 0.45f, 0.55f);
        Assert.Equal(0f, left[^1], 5);
        Assert.Equal(1f, right[^1], 5);
        Assert.All(Enumerable.Range(0, left.Length), i => Assert.Equal(1f, left[i] + right[i], 4));
    }

    [Fact]
    public void A_volume_tween_fades_the_mix_out_and_ends_quietly_with_its_source()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(TestClips.Stereo(1f, 1f, name: "drone"), loop: true);
        source.Play();
        var fade = source.TweenVolume(0f, 0.5f).SetEase(Ease.Linear);
        // 45 steps are 0.75 seconds, which leaves time after the half-second fade to see that it
        // has ended.
        rig.Host.Step(45);
        Assert.True(fade.IsComplete);
        var left = rig.Left();
        // Probes one step after the midpoint. A step is 1/30 of this fade, so a frame of delay
        // either way stays within the 0.05 margin.
        var quarter = AudioSystem.SampleRate / 4 + AudioRig.FramesPerStep;
        Assert.InRange(left[quarter], 0.45f, 0.55f);
        Assert.Equal(0f, left[^1], 5);

        var second = rig.AddSource(TestClips.Stereo(1f, 1f, name: "hum"), loop: true);
        // The tween is meant to run for a second but its source goes away first. It must be killed
        // along with it, without an error from writing to a destroyed source.
        var orphan = second.TweenVolume(0f, 1f);
        second.Owner.Destroy();
        rig.Host.Step(5);
        Assert.True(orphan.IsKilled);
        Assert.Empty(rig.Runtime.Errors);
    }

    [Fact]
    public void Pausing_keeps_the_position_and_unpausing_goes_on_from_it()
    {
        var rig = new AudioRig();
        // A two-second ramp has the value position / 2, so a sample tells where in the clip it was
        // read.
        var source = rig.AddSource(TestClips.Ramp(2f));
        source.Play();
        rig.Host.Step(30);
        source.Pause();
        var pausedAt = source.Time;
        rig.Host.Step(30);

        Assert.Equal(0.5f, pausedAt, 3);
        Assert.Equal(pausedAt, source.Time);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Leaves out the short fade that follows the pause; after it the output must be exactly
        // zero.
        Assert.All(rig.Left(30 * AudioRig.FramesPerStep + FadeOut.Frames), s => Assert.Equal(0f, s));

        source.UnPause();
        rig.Host.Step(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(pausedAt + 1f / 60f, source.Time, 4);
        // 60 steps have gone by, so this slice holds just the one resumed step. Its last sample
        // must match the position, about 0.517 / 2.
        var resumed = rig.Left(60 * AudioRig.FramesPerStep);
        Assert.Equal(source.Time / 2f, resumed[^1], 3);
        Assert.True(Signal.LargestStep(resumed) < 0.001f, "resuming clicked");
    }

    [Theory]
    [InlineData(480, 1f)]
    [InlineData(480, 1.5f)]
    [InlineData(100, 0.75f)]
    public void Looping_clip_wraps_without_a_click(int hertz, float pitch)
    {
        var rig = new AudioRig();
        // Periods per tenth of a second: 480 Hz gives 48 and 100 Hz gives 10. The frequency must
        // be a multiple of 10 or the integer division changes the tone.
        var clip = TestClips.Sine(hertz / 10, 0.1f);
        var source = rig.AddSource(clip, loop: true);
        source.Pitch = pitch;
        source.Play();
        rig.Host.Step(30);

        // A sine's steepest step between samples; anything much larger at a seam is a click.
        var steepest = 2 * Math.PI * hertz * pitch / AudioSystem.SampleRate;
        Assert.True(Signal.LargestStep(rig.Left()) <= steepest * 1.02, $"step {Signal.LargestStep(rig.Left())} > {steepest}");
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The half-second clip lasts 0.5 / pitch seconds, at 60 steps a second: pitch 2 gives 15 steps
    /// and pitch 0.5 gives 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void Clip_without_loop_ends_after_its_length_over_pitch(float pitch, int framesToEnd)
    {
        var rig = new AudioRig();
        var source = rig.AddSource(TestClips.Constant(1f, 0.5f));
        source.Pitch = pitch;
        source.Play();
        rig.Host.Step(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        // Two steps reach one past the expected end, so rounding at the boundary does not decide
        // the result.
        rig.Host.Step(2);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0f, rig.Left()[^1]);
        Assert.Equal(0, rig.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void Play_restarts_and_stop_rewinds()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(TestClips.Ramp(2f));
        source.Play();
        rig.Host.Step(30);
        source.Play();
        rig.Host.Step(1);
        // Play on a playing source starts over: the position is one step, not 31.
        Assert.Equal(1f / 60f, source.Time, 4);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Stop leaves nothing to resume, so UnPause must not start the source.
        source.UnPause();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playback_runs_in_real_time_while_the_game_is_paused()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(TestClips.Ramp(2f));
        // A time scale of 0 stops game time, yet 30 steps still move the clip on by half a second.
        rig.Runtime.Time.TimeScale = 0f;
        source.Play();
        rig.Host.Step(30);

        Assert.Equal(0.5f, source.Time, 3);
    }

    /// <summary>
    /// Disabling the owner and assigning another clip both count as stopping, with the same fade as
    /// Stop and Pause.
    /// </summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("disable")]
    [InlineData("clip")]
    public void Stopping_fades_out_in_a_few_milliseconds_without_a_jump(string how)
    {
        var rig = new AudioRig();
        var source = rig.AddSource(TestClips.Constant(1f), loop: true);
        source.Play();
        rig.Host.Step(1);
        switch (how)
        {
            case "stop": source.Stop(); break;
            case "pause": source.Pause(); break;
            case "disable": source.Owner.SetActive(false); break;
            default: source.Clip = TestClips.Constant(0.5f); break;
        }
        rig.Host.Step(1);

        Assert.False(source.IsPlaying);
        // Starts at the last sample before the stop, so the step into the fade is measured too.
        var after = rig.Left(AudioRig.FramesPerStep - 1);
        Assert.Equal(1f, after[0]);
        // A straight fade from 1 to 0 falls by 1 / FadeOut.Frames per sample; the extra 1 percent
        // covers float rounding.
        Assert.True(Signal.LargestStep(after) <= 1.01f / FadeOut.Frames);
        Assert.All(after[(FadeOut.Frames + 1)..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Disabled_source_does_not_start()
    {
        var rig = new AudioRig();
        var source = rig.AddSource(TestClips.Constant(1f), loop: true);
        source.Owner.SetActive(false);
        source.Play();
        rig.Host.Step(1);

        Assert.False(source.IsPlaying);
        Assert.All(rig.Left(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Same_run_mixes_the_same_stream()
    {
        // Each run builds its own rig. The pitch of 1.3 and a second source that starts later and
        // ends within the run exercise resampling, starting and ending.
        static float[] Run()
        {
            var rig = new AudioRig();
            var a = rig.AddSource(TestClips.Sine(44, 0.1f), loop: true);
            var b = rig.AddSource(TestClips.Ramp(0.3f));
            a.Pitch = 1.3f;
            a.Play();
            rig.Host.Step(7);
            b.Play();
            rig.Host.Step(20);
            return rig.Left();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Mixing_a_frame_allocates_nothing()
    {
        var runtime = new Runtime();
        // A sink that only counts keeps the storage of captured sound out of the measurement.
        runtime.Audio.Sink = new CountingSink();
        // Looping keeps the source playing for as long as the measured block runs.
        var source = runtime.CreateObject("s").AddComponent<AudioSource>(s => { s.Clip = TestClips.Sine(48, 0.1f); s.Loop = true; });
        runtime.RunFrame(1f / 60f, Zell.Engine.Input.InputSnapshot.Empty);
        source.Play();
        IFrameSystem audio = runtime.Audio;

        var allocated = Allocations.SteadyStateBytes(() =>
        {
            for (var i = 0; i < 100; i++) audio.EndFrame();
        });
        Assert.Equal(0, allocated);
    }

    private sealed class CountingSink : IAudioSink
    {
        public int Samples;

        public void Submit(ReadOnlySpan<float> stereo) => Samples += stereo.Length;
    }
}
