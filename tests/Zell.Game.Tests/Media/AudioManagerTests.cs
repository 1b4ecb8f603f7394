/*
 * Drives the game's music player in a headless game and checks its crossfades, on-demand
 * rendering, volume switches and failure logging. Most checks start from Rig, which adds three
 * known pieces and captures the mix, then alternate requests with stepped frames, because fades
 * and finished renders take effect as frames pass. Frames last 1/60 s, so each step count is
 * chosen to land clearly before or after the end of a fade. The player alternates between two
 * sources, and the tests follow a piece through the current and previous source.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Media;

public class AudioManagerTests
{
    /// <summary>
    /// The music level rests at -7 dB, an amplitude factor of about 0.447, so a 0.3 sample should
    /// reach the mix as about 0.134.
    /// </summary>
    private static readonly float MusicGain = Decibels.ToGain(-7f);

    /// <summary>A stereo piece sounding a constant level on one side only, so the mix shows each piece apart.</summary>
    private static AudioClip Piece(string name, bool left, float seconds = 4f)
    {
        // Samples are interleaved, two per frame: even indices are left and odd ones right, so the
        // loop below fills one side and leaves the other at zero.
        var samples = new float[(int)(seconds * AudioSystem.SampleRate) * 2];
        for (var i = left ? 0 : 1; i < samples.Length; i += 2) samples[i] = 0.3f;
        return new AudioClip(name, samples, 2, AudioSystem.SampleRate);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. "old" and "third" sound on the left
    /// and "new" on the right, so a crossfade from "old" to "new" can be read from the two channels
    /// separately.
    /// </summary>
    private static (BootedGame Game, PimAudioManager Music, CaptureAudioSink Mix) Rig()
    {
        var game = new BootedGame();
        var music = game.Globals.zellAudio!;
        music.allMusicList.AddRange(new[] { Piece("old", left: true), Piece("new", left: false), Piece("third", left: true) });
        var mix = new CaptureAudioSink();
        game.Runtime.Audio.Sink = mix;
        return (game, music, mix);
    }

    [Fact]
    public void A_crossfade_lowers_the_old_piece_and_raises_the_new_on_its_own_source_over_the_given_time()
    {
        var (game, music, mix) = Rig();
        using var _ = game;
        // A fade of zero brings the old piece to full level at once, giving the crossfade a steady
        // starting point.
        music.PlayMusicCrossfaded("old", 0f);
        game.Host.Step(10);
        var oldSource = music.GetCurrentAudioSource();

        music.PlayMusicCrossfaded("new", 1f);
        var newSource = music.GetCurrentAudioSource();
        Assert.NotSame(oldSource, newSource);
        Assert.Same(oldSource, music.GetPreviousSource());
        // Marks where the crossfade begins in the capture. The 70 frames that follow last about
        // 1.17 s, which covers the one-second fade with some to spare.
        var start = mix.FrameCount;
        game.Host.Step(70);

        // Left carries the old piece, right the new: sample each tenth of a second.
        var lefts = new List<float>();
        var rights = new List<float>();
        for (var t = 0; t <= 10; t++)
        {
            // Clamping to the last captured frame keeps the index in range should the capture end
            // before the tenth sample.
            var frame = start + Math.Min(t * AudioSystem.SampleRate / 10, mix.FrameCount - start - 1);
            lefts.Add(mix.Left(frame));
            rights.Add(mix.Right(frame));
        }
        Assert.Equal(0.3f * MusicGain, lefts[0], 2);
        Assert.Equal(0f, rights[0], 2);
        // Pairs each sample with the next, ten pairs from eleven samples; the small tolerance
        // absorbs rounding.
        Assert.True(lefts.Zip(lefts.Skip(1)).All(p => p.Second <= p.First + 1e-4f), "the old piece only falls");
        Assert.True(rights.Zip(rights.Skip(1)).All(p => p.Second >= p.First - 1e-4f), "the new piece only rises");
        Assert.Equal(0f, lefts[10], 3);
        Assert.Equal(0.3f * MusicGain, rights[10], 2);
        Assert.False(oldSource.IsPlaying);
        Assert.True(newSource.IsPlaying);
    }

    [Fact]
    public void Asking_for_the_piece_that_plays_changes_nothing_and_a_first_piece_only_fades_in()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        music.PlayMusicCrossfaded("old", 0.5f);
        // The first request already moves on to source 1, leaving source 0 without a piece to fade
        // out.
        Assert.Equal(1, music.currSourceIndex);
        // The volume is still zero because no frame has passed since the request.
        Assert.Equal(0f, music.GetCurrentAudioSource().Volume);
        Assert.False(music.sourceList[0].IsPlaying);
        game.Host.Step(40);
        var source = music.GetCurrentAudioSource();
        Assert.Equal(1f, source.Volume);
        // About 0.67 s into a four-second piece, far from its loop point, so a later time that is
        // greater proves the piece was not restarted.
        var time = source.Time;

        music.PlayMusicCrossfaded("old", 0.5f);
        game.Host.Step();
        Assert.Same(source, music.GetCurrentAudioSource());
        Assert.Equal(1f, source.Volume);
        Assert.True(source.Time > time);
    }

    [Fact]
    public void A_change_faster_than_the_crossfade_keeps_the_newest_piece_playing_on_the_reused_source()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        music.PlayMusicCrossfaded("old", 0.1f);
        game.Host.Step(10);
        music.PlayMusicCrossfaded("new", 2f);
        game.Host.Step(10);
        // Arrives 10 frames into a 120-frame fade. With two sources, "third" has to take the one
        // that held "old", so anything left of the earlier fade-out must not silence or stop it.
        // The 150 frames below outlast the new fade.
        music.PlayMusicCrossfaded("third", 2f);
        game.Host.Step(150);
        Assert.Equal("third", music.GetCurrentAudioSource().Clip!.Name);
        Assert.True(music.MusicIsPlaying());
        Assert.Equal(1f, music.GetCurrentAudioSource().Volume);
        Assert.False(music.GetPreviousSource().IsPlaying);
    }

    [Fact]
    public void A_missing_piece_is_logged_and_the_music_goes_on_and_the_debug_switch_ignores_requests()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        music.PlayMusicCrossfaded("old", 0f);
        // Names are matched whole, so the extension makes this a different, unknown piece.
        music.PlayMusicCrossfaded("old.ogg");
        Assert.Contains("PlayMusic \"old.ogg\" not found. Remember, do not include the file extension in this function call.", game.Lines);
        Assert.Equal("old", music.GetCurrentAudioSource().Clip!.Name);

        game.Globals.DEBUG_DISABLE_MUSIC = true;
        // "new" is in the list, so only the switch can explain why "old" stays.
        music.PlayMusicCrossfaded("new", 0f);
        Assert.Equal("old", music.GetCurrentAudioSource().Clip!.Name);
    }

    [Fact]
    public void A_catalogue_piece_is_rendered_on_request_and_the_latest_request_wins_when_renders_arrive()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        var renders = new List<string>();
        // Stands in for the catalogue: names starting with "piece" return a pending render, while
        // null means there is no such piece and leads to the not-found log.
        music.renderPiece = name =>
        {
            renders.Add(name);
            return name.StartsWith("piece", StringComparison.Ordinal) ? game.Runtime.Audio.Render(name, () => Piece(name, left: true, 1f)) : null;
        };
        music.PlayMusicCrossfaded("piece_a");
        music.PlayMusicCrossfaded("piece_b");
        // Asking again while the render is pending must not start another, which is why the names
        // recorded below hold "piece_b" once.
        music.PlayMusicCrossfaded("piece_b");
        Assert.False(music.MusicIsPlaying());
        game.Host.Step();
        Assert.Equal(new[] { "piece_a", "piece_b" }, renders);
        Assert.Equal("piece_b", music.GetCurrentAudioSource().Clip!.Name);
        // The overtaken piece is not played, but its finished render is still kept in the list.
        Assert.Contains(music.allMusicList, c => c.Name == "piece_a");

        music.PlayMusicCrossfaded("nothing");
        Assert.Contains("PlayMusic \"nothing\" not found. Remember, do not include the file extension in this function call.", game.Lines);
    }

    [Fact]
    public void Only_a_few_rendered_pieces_are_kept_and_never_the_one_that_plays()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        music.renderPiece = name => game.Runtime.Audio.Render(name, () => Piece(name, left: true, 0.5f));
        for (var i = 0; i < 6; i++)
        {
            // Six pieces are requested in turn, with two frames each for the render to arrive and
            // start, so piece_5 is playing when the list is counted.
            music.PlayMusicCrossfaded("piece_" + i, 0f);
            game.Host.Step(2);
        }
        var rendered = music.allMusicList.Where(c => c.Name.StartsWith("piece_", StringComparison.Ordinal)).Select(c => c.Name).ToList();
        Assert.Equal(PimAudioManager.KEPT_RENDERED_PIECES, rendered.Count);
        Assert.Contains("piece_5", rendered);
        // The three pieces added by Rig were not rendered on request, so they must survive the
        // trimming.
        Assert.Equal(3, music.allMusicList.Count(c => !c.Name.StartsWith("piece_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Sound_off_puts_all_three_levels_at_the_off_level_and_on_restores_each()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        var mixer = game.Runtime.Audio.Mixer;
        music.EnableAllSounds(false);
        Assert.Equal(new[] { -80f, -80f, -80f }, Levels(mixer));
        music.EnableAllSounds(true);
        Assert.Equal(new[] { 0f, -7f, 0f }, Levels(mixer));
        music.EnableMusic(false);
        Assert.Equal(new[] { 0f, -80f, 0f }, Levels(mixer));
        Assert.Equal(-80f, music.GetMusicVolume());
    }

    [Fact]
    public void A_refusing_mixer_logs_each_operation_and_reads_as_zero()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        // Without a mixer, switching the sounds on logs four failed setters and the read logs a
        // fifth. The real mixer then refuses NaN, which gives the sixth line.
        music.mixer = null;
        music.EnableAllSounds(true);
        Assert.Equal(0f, music.GetMusicVolume());
        music.mixer = game.Runtime.Audio.Mixer;
        music.SetMasterVolume(float.NaN);
        // Cuts the log prefix up to the first ']'. A line without one gives index -1, so the cut
        // starts at 0 and keeps the whole line.
        Assert.Equal(new[] { "SetMasterVolume() failed", "SetMusicVolume() failed", "SetSFXVolume() failed", "SetVoiceVolume() failed", "GetMusicVolume() failed", "SetMasterVolume() failed" },
            game.Lines.Where(l => l.EndsWith("failed", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(']') + 1)..].Trim()));
    }

    [Fact]
    public void Fading_the_music_keeps_it_playing_silently_and_fading_and_stopping_ends_it()
    {
        var (game, music, _) = Rig();
        using var __ = game;
        music.PlayMusicCrossfaded("old", 0f);
        game.Host.Step();
        var fade = music.StartScript(music.FadeMusic(false, 0.5f));
        // 40 frames outlast the 30 that a half-second fade takes.
        game.Host.Step(40);
        Assert.True(fade.IsComplete);
        Assert.Equal(0f, music.GetCurrentAudioSource().Volume);
        Assert.True(music.MusicIsPlaying());
        music.StartScript(music.FadeMusic(true, 0.5f));
        game.Host.Step(40);
        Assert.Equal(1f, music.GetCurrentAudioSource().Volume);

        music.FadeAndStopMusic(0.5f);
        // 20 frames fall inside the 30-frame fade, so the music still plays; the next 20 pass its
        // end.
        game.Host.Step(20);
        Assert.True(music.MusicIsPlaying());
        game.Host.Step(20);
        Assert.False(music.MusicIsPlaying());
    }

    [Fact]
    public void The_global_scene_music_player_has_two_sources_on_the_music_group()
    {
        // Uses the booted game directly, without Rig, to check the player as the game sets it up.
        using var game = new BootedGame();
        var music = game.Globals.zellAudio!;
        Assert.Equal(2, music.sourceList.Count);
        Assert.All(music.sourceList, s => Assert.Same(game.Runtime.Audio.Mixer.Music, s.OutputGroup));
        Assert.All(music.sourceList, s => Assert.True(s.Loop));
        Assert.Same(game.Runtime.Audio.Mixer, music.mixer);
    }

    /// <summary>
    /// Returns master, music and effects in that order. A level that cannot be read becomes NaN,
    /// which matches no expected value and so fails the comparison.
    /// </summary>
    private static float[] Levels(AudioMixer mixer) => new[] { AudioMixer.MasterVolume, AudioMixer.MusicVolume, AudioMixer.SfxVolume }
        .Select(p => mixer.GetFloat(p, out var v) ? v : float.NaN).ToArray();
}
