using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Core;

public class GlobalsLaunchTests
{
    [Fact]
    public void First_launch_creates_both_records_with_fresh_values()
    {
        using var game = new BootedGame();

        var global = game.ReadFile("globals.sav");
        Assert.NotNull(global);
        Assert.Equal(1, global.IntValue("LAUNCH_NUMBER"));
        Assert.False(global.BoolValue("RATING_SHOWN_AFTER_ARGUMENT"));
        Assert.Equal("default_player.sav", global.StringValue("LAST_USED_FILENAME_STR"));

        var player = game.ReadFile("default_player.sav");
        Assert.NotNull(player);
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
        using (var first = new BootedGame(folder.Path))
        {
            first.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 5);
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
        Assert.Equal(2, game.ReadFile("globals.sav")!.IntValue("LAUNCH_NUMBER"));
        Assert.NotNull(game.ReadFile("default_player.sav"));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder.Path)!, "outside.sav")));
        Assert.Contains("loaded global player default_player.sav sounds disabled False", game.Lines);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void Without_a_save_manager_the_records_live_in_memory()
    {
        using var game = new BootedGame(beforeFirstFrame: runtime =>
            runtime.Scenes.Register("GlobalScene", scene => scene.CreateObject("Globals").AddComponent<Globals>()));

        Assert.Equal(1, game.Globals.currGlobalData.IntValue(Globals.LAUNCH_NUMBER_INT));
        Assert.Equal("default_player.sav", game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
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
        globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 9);

        var profileFile = PlayerFileName.ForProfile("Profile/One");
        globals.SwitchProfile(profileFile);

        Assert.Equal(9, game.ReadFile("default_player.sav")!.IntValue("HIGHEST_CHAPTER_INT"));
        Assert.Equal(0, globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        Assert.Equal(profileFile, game.ReadFile("globals.sav")!.StringValue("LAST_USED_FILENAME_STR"));
        Assert.NotNull(game.ReadFile(profileFile));
    }

    [Fact]
    public void Sound_settings_reach_the_music_player_and_analytics_starts_unless_disabled()
    {
        var audio = new FakeAudio();
        var analytics = new FakeAnalytics { DISABLE_ANALYTICS_SERVICE = false };
        using var game = WithCompanions(audio, analytics);

        Assert.Equal(new[] { true }, audio.EnableCalls);
        Assert.Equal(1, analytics.Starts);
        game.Globals.currPlayerData.SetBoolValue(Globals.SOUND_DISABLED_BOOL, true);
        game.Globals.ApplySoundSettings();
        Assert.Equal(new[] { true, false }, audio.EnableCalls);

        using var disabled = WithCompanions(new FakeAudio(), new FakeAnalytics { DISABLE_ANALYTICS_SERVICE = true });
        Assert.Equal(0, disabled.Globals.GetComponent<FakeAnalytics>()!.Starts);
    }

    [Fact]
    public void Music_shortcuts_forward_to_the_music_player_of_the_running_game()
    {
        var audio = new FakeAudio();
        using var game = WithCompanions(audio, new FakeAnalytics());
        using (game.Runtime.MakeCurrent())
        {
            Globals.PlayMusicCrossfaded(Globals.HYENAS_MUSIC_NAME, 5f);
            Globals.FadeAndStopMusic();
        }
        Assert.Equal(new[] { "play hyenas 5", "stop 0.5" }, audio.MusicCalls);
    }

    private static BootedGame WithCompanions(FakeAudio audio, FakeAnalytics analytics) =>
        new(beforeFirstFrame: runtime => runtime.Scenes.Register("GlobalScene", scene =>
        {
            scene.CreateObject("SaveManager").AddComponent<SaveManager>();
            var obj = scene.CreateObject("Globals");
            obj.AddComponent(audio);
            obj.AddComponent(analytics);
            obj.AddComponent<Globals>();
        }));

    private static void WriteGlobal(TempFolder folder, string lastUsed)
    {
        var global = new SaveDictionary();
        global.SetIntValue(Globals.LAUNCH_NUMBER_INT, 1);
        global.SetStringValue(Globals.LAST_USED_FILENAME_STR, lastUsed);
        WriteRecord(folder, "globals.sav", global);
    }

    private static void WriteRecord(TempFolder folder, string name, SaveDictionary record) =>
        File.WriteAllBytes(folder.FileOf(name), SaveFileFormat.Encode(record));
}
