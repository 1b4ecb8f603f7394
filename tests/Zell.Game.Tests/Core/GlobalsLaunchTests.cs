/*
 * Boots whole games and checks what Globals does at launch with the saved global and player
 * records, profiles, sound, haptics and analytics. Tests that need earlier data write records into
 * a TempFolder first, or boot several games over the same folder in turn. They then compare the
 * records in memory, the files on disk and the log lines. WithCompanions boots a game with audio,
 * haptics and analytics attached for the tests that need them.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Platform;

namespace Zell.Game.Tests.Core;

public class GlobalsLaunchTests
{
    [Fact]
    public void First_launch_creates_both_records_with_fresh_values()
    {
        using var game = new BootedGame();

        var global = game.ReadFile("globals.sav");
        Assert.NotNull(global);
        // Keys and file names are written out here instead of taken from Globals, so changing the
        // value of a constant, which would cut players off from their existing saves, fails this
        // test.
        Assert.Equal(1, global.IntValue("LAUNCH_NUMBER"));
        Assert.False(global.BoolValue("RATING_SHOWN_AFTER_ARGUMENT"));
        Assert.Equal("default_player.sav", global.StringValue("LAST_USED_FILENAME_STR"));

        var player = game.ReadFile("default_player.sav");
        Assert.NotNull(player);
        // Compares the whole record, so an extra or missing key fails as well. Numbers and
        // booleans are stored as text.
        Assert.Equal(new SaveDictionary
        {
            ["FILENAME_STR"] = "default_player.sav",
            ["LANGUAGE_STR"] = "PROFILE_DEFAULT",
            ["LAST_SCENE_NAME_STR"] = "HouseScene2",
            ["LAST_SCENE_VISIT_STR"] = "0",
            ["HIGHEST_CHAPTER_INT"] = "0",
            ["SOUND_DISABLED_BOOL"] = "False",
            ["HAPTICS_DISABLED_BOOL"] = "False",
        }, player);

        Assert.Contains("First app launch, generating new global data.", game.Lines);
        Assert.Contains("loaded global player default_player.sav sounds disabled False", game.Lines);
        Assert.Equal(60, game.Runtime.Time.TargetFrameRate);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void Each_later_launch_counts_up_and_keeps_the_player_record()
    {
        using var folder = new TempFolder();
        // The block closes this game before the next one opens the same folder.
        using (var first = new BootedGame(folder.Path))
        {
            first.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 5);
            // An explicit save, so the test does not depend on what happens when a game closes.
            first.Globals.SavePlayerData();
        }
        using (var second = new BootedGame(folder.Path))
        {
            Assert.Equal(2, second.Globals.currGlobalData.IntValue(Globals.LAUNCH_NUMBER_INT));
            Assert.Equal(5, second.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
            Assert.DoesNotContain("First app launch, generating new global data.", second.Lines);
        }
        using var third = new BootedGame(folder.Path);
        Assert.Equal(3, third.ReadFile("globals.sav")!.IntValue("LAUNCH_NUMBER"));
    }

    /// <summary>
    /// Names that must not become a player file: the empty one, paths that lead out of or below the
    /// data folder, and files with another use. The upper-case and trailing-dot forms count too,
    /// since some file systems treat them as globals.sav itself.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../outside.sav")]
    [InlineData("sub/inner.sav")]
    [InlineData("globals.sav")]
    [InlineData("orvana-profiles.txt")]
    [InlineData("globals.sav.tmp")]
    [InlineData("GLOBALS.SAV")]
    [InlineData("globals.sav.")]
    [InlineData("zell.lock")]
    public void An_empty_or_unusable_last_used_name_loads_the_default_player(string lastUsed)
    {
        using var folder = new TempFolder();
        WriteGlobal(folder, lastUsed);

        using var game = new BootedGame(folder.Path);

        Assert.Equal("default_player.sav", game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.Equal("default_player.sav", game.ReadFile("globals.sav")!.StringValue("LAST_USED_FILENAME_STR"));
        // The written record held 1, so 2 shows that it was kept and counted up, with only the
        // unusable name replaced.
        Assert.Equal(2, game.ReadFile("globals.sav")!.IntValue("LAUNCH_NUMBER"));
        Assert.NotNull(game.ReadFile("default_player.sav"));
        // "../outside.sav" would land beside the data folder, so that is where the test looks.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder.Path)!, "outside.sav")));
        Assert.Contains("loaded global player default_player.sav sounds disabled False", game.Lines);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void Without_a_save_manager_the_records_live_in_memory()
    {
        // Registers a GlobalScene that holds Globals and no SaveManager, before the first frame
        // runs.
        using var game = new BootedGame(beforeFirstFrame: runtime =>
            runtime.Scenes.Register("GlobalScene", scene => scene.CreateObject("Globals").AddComponent<Globals>()));

        Assert.Equal(1, game.Globals.currGlobalData.IntValue(Globals.LAUNCH_NUMBER_INT));
        Assert.Equal("default_player.sav", game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        // Both records are usable, yet nothing was written to disk.
        Assert.Empty(Directory.GetFiles(game.DataDirectory));
        Assert.Single(game.Lines, l => l.Contains("no save manager", StringComparison.Ordinal));
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void The_player_file_used_last_is_loaded_and_saved_back_to_the_same_file()
    {
        using var folder = new TempFolder();
        WriteGlobal(folder, "p1.sav");
        var player = new SaveDictionary();
        // The record claims another file name than the one it is stored under. The name of the
        // file it was read from has to win, or the next save of the player would overwrite the
        // global record.
        player.SetStringValue(Globals.FILENAME_STR, "globals.sav");
        player.SetBoolValue(Globals.SOUND_DISABLED_BOOL, true);
        WriteRecord(folder, "p1.sav", player);

        using var game = new BootedGame(folder.Path);

        Assert.True(game.Globals.currPlayerData.BoolValue(Globals.SOUND_DISABLED_BOOL));
        Assert.Equal("p1.sav", game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.Equal("p1.sav", game.ReadFile("globals.sav")!.StringValue("LAST_USED_FILENAME_STR"));
        Assert.Contains("loaded global player p1.sav sounds disabled True", game.Lines);
    }

    [Fact]
    public void A_damaged_global_record_is_replaced_by_a_fresh_one()
    {
        using var folder = new TempFolder();
        // These bytes cannot be decoded as a record, so the launch is treated as a first one and
        // the count starts again at 1.
        File.WriteAllBytes(folder.FileOf("globals.sav"), "not a record"u8.ToArray());

        using var game = new BootedGame(folder.Path);

        Assert.Contains("First app launch, generating new global data.", game.Lines);
        Assert.Equal(1, game.ReadFile("globals.sav")!.IntValue("LAUNCH_NUMBER"));
    }

    [Fact]
    public void Switching_profile_saves_the_old_record_and_loads_or_creates_the_new_one()
    {
        using var game = new BootedGame();
        var globals = game.Globals;
        // Changed in memory only; SwitchProfile itself has to write it to the old file before it
        // loads the new record.
        globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 9);

        // The profile name contains a slash, so ForProfile has to turn it into a name usable as a
        // single file.
        var profileFile = PlayerFileName.ForProfile("Profile/One");
        globals.SwitchProfile(profileFile);

        Assert.Equal(9, game.ReadFile("default_player.sav")!.IntValue("HIGHEST_CHAPTER_INT"));
        Assert.Equal(0, globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        Assert.Equal(profileFile, game.ReadFile("globals.sav")!.StringValue("LAST_USED_FILENAME_STR"));
        Assert.NotNull(game.ReadFile(profileFile));
    }

    [Fact]
    public void Sound_and_haptics_settings_reach_the_mixer_and_the_haptics_and_analytics_starts_unless_disabled()
    {
        var haptics = new RecordingHaptics();
        using var game = WithCompanions(new ZellAnalyticsManager { DISABLE_ANALYTICS_SERVICE = false }, haptics);
        game.Host.Step();
        var mixer = game.Runtime.Audio.Mixer;

        // With sound on, music sits at -7 while master and effects are at 0; with sound disabled,
        // all three drop to -80.
        Assert.Equal((0f, -7f, 0f), Levels(mixer));
        Assert.True(haptics.Active);
        Assert.Equal(new[] { Globals.DEFAULT_SAVE_FILENAME }, game.Analytics!.Users);
        game.Globals.currPlayerData.SetBoolValue(Globals.SOUND_DISABLED_BOOL, true);
        game.Globals.currPlayerData.SetBoolValue(Globals.HAPTICS_DISABLED_BOOL, true);
        // This one call applies the haptics setting as well as the sound levels.
        game.Globals.ApplySoundSettings();
        Assert.Equal((-80f, -80f, -80f), Levels(mixer));
        Assert.False(haptics.Active);

        // The second game differs in the disable flag; it must neither ask for consent nor
        // register a user.
        using var disabled = WithCompanions(new ZellAnalyticsManager { DISABLE_ANALYTICS_SERVICE = true }, new RecordingHaptics());
        disabled.Host.Step();
        Assert.Equal(0, disabled.Analytics!.PendingConsentQuestions);
        Assert.Empty(disabled.Analytics.Users);
    }

    [Fact]
    public void Music_shortcuts_reach_the_music_player_of_the_running_game()
    {
        using var game = WithCompanions(new ZellAnalyticsManager(), new RecordingHaptics());
        var music = game.Globals.zellAudio!;
        // One second of silent mono sound; its name has to match the one passed to
        // PlayMusicCrossfaded.
        music.allMusicList.Add(new AudioClip(Globals.HYENAS_MUSIC_NAME, new float[48000], 1, 48000));
        // The method is static and is given no game, so the runtime is made current around the
        // call to tell it which one to use.
        using (game.Runtime.MakeCurrent()) Globals.PlayMusicCrossfaded(Globals.HYENAS_MUSIC_NAME, 5f);
        Assert.True(music.MusicIsPlaying());
        Assert.Equal(Globals.HYENAS_MUSIC_NAME, music.GetCurrentAudioSource().Clip!.Name);

        using (game.Runtime.MakeCurrent()) Globals.FadeAndStopMusic();
        // Forty frames, about two thirds of a second, leave time for the default fade to finish.
        game.Host.Step(40);
        Assert.False(music.MusicIsPlaying());
    }

    /// <summary>
    /// The result is in the order master, music, effects.
    /// </summary>
    private static (float, float, float) Levels(AudioMixer mixer)
    {
        mixer.GetFloat(AudioMixer.MasterVolume, out var master);
        mixer.GetFloat(AudioMixer.MusicVolume, out var music);
        mixer.GetFloat(AudioMixer.SfxVolume, out var sfx);
        return (master, music, sfx);
    }

    /// <summary>
    /// The haptics service and the scene are registered before the first frame, in time for the
    /// launch to use them. Within the scene Globals is added last, once the save manager, the two
    /// audio sources, the audio manager with its mixer and the analytics are in place; keep that
    /// order when adding another companion.
    /// </summary>
    private static BootedGame WithCompanions(ZellAnalyticsManager analytics, RecordingHaptics haptics) =>
        new(beforeFirstFrame: runtime =>
        {
            runtime.Services.Register<IHaptics>(haptics);
            runtime.Scenes.Register("GlobalScene", scene =>
            {
                scene.CreateObject("SaveManager").AddComponent<SaveManager>();
                var obj = scene.CreateObject("Globals");
                obj.CreateChild("Music1").AddComponent<AudioSource>();
                obj.CreateChild("Music2").AddComponent<AudioSource>();
                obj.AddComponent<PimAudioManager>(m => m.mixer = runtime.Audio.Mixer);
                obj.AddComponent(analytics);
                obj.AddComponent<Globals>();
            });
        });

    /// <summary>
    /// Writes the global record of a game launched once before, so the next boot counts 2 and tries
    /// to load lastUsed.
    /// </summary>
    private static void WriteGlobal(TempFolder folder, string lastUsed)
    {
        var global = new SaveDictionary();
        global.SetIntValue(Globals.LAUNCH_NUMBER_INT, 1);
        global.SetStringValue(Globals.LAST_USED_FILENAME_STR, lastUsed);
        WriteRecord(folder, "globals.sav", global);
    }

    /// <summary>
    /// Uses the game's own encoder, so the boot reads the file as a genuine record.
    /// </summary>
    private static void WriteRecord(TempFolder folder, string name, SaveDictionary record) =>
        File.WriteAllBytes(folder.FileOf(name), SaveFileFormat.Encode(record));
}
