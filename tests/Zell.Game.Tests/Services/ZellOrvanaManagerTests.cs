/*
 * Drives the manager through a ManagedGame, whose Service records the names of the calls it gets
 * and whose ManagerLines collect what the manager logs. Service events reach the manager on a
 * later Step, so a test raises one, steps, then reads the flags. Signing in only sets the current
 * profile; SwitchToCurrentProfile is what saves the old record, loads the new one and updates
 * globals.sav. Tests about files read them back through ReadFile, because the record in memory
 * alone would not prove a save. GetSaveFilename is checked too, since profile ids become file
 * names.
 */
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

public class ZellOrvanaManagerTests
{
    [Fact]
    public void The_manager_sits_on_the_game_state_object_and_receives_the_service_events()
    {
        using var game = new ManagedGame();

        // The manager shares its owner object with Globals, and the service must hold that same
        // manager instance, or its events would go elsewhere.
        Assert.Same(game.Globals.Owner, game.Manager.Owner);
        Assert.Same(game.Manager, game.Service.Receiver);
        Assert.Equal(new[] { "RegisterReceiver" }, game.Service.Calls);
        Assert.True(game.Manager.firstLogin);
        Assert.False(game.Manager.waitingForAuth);
        // Before anyone signs in the game is paused yet not waiting: no profile is enough to
        // pause, while waiting needs a pending check or a visible overlay.
        Assert.True(game.Manager.ShouldPauseGame());
        Assert.False(game.Manager.ShouldWaitForOrvana());
        Assert.Null(game.Manager.GetCurrProfile());
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void A_sign_in_check_is_asked_once_and_answered_by_a_valid_profile()
    {
        using var game = new ManagedGame();
        var manager = game.Manager;

        manager.CheckAuth();
        // The second call must add nothing, because a check is already pending; the count below
        // stays at 1.
        manager.CheckAuth();
        Assert.Equal(1, game.Service.Count("CheckUserAuth"));
        Assert.True(manager.ShouldWaitForOrvana());

        game.Service.SignIn("alice");
        // Still null right after the sign-in: the service's event is applied on the next Step, not
        // inside this call. Code that reads the profile in between sees the old state.
        Assert.Null(manager.currentProfile);
        game.Step();

        Assert.Equal("alice", manager.GetCurrProfile()!.gamerProfileId);
        Assert.False(manager.waitingForAuth);
        Assert.False(manager.ShouldPauseGame());
        Assert.False(manager.ShouldWaitForOrvana());
        // A new profile has arrived but its file is not loaded yet. The flag stays true until
        // SwitchToCurrentProfile runs.
        Assert.True(manager.IsNewProfileLoggedIn());
        Assert.Equal(new[]
        {
            "Orvana.OnUserStateChange(), currentProfile.gamerProfileId = alice",
            "Valid profile log in, currentProfile.gamerProfileId = alice",
        }, game.ManagerLines);
    }

    /// <summary>
    /// Three shapes of nobody: no profile at all, a profile with a null id, and one with an empty
    /// id but a real locale. The locale must not make the last one count as signed in.
    /// </summary>
    public static TheoryData<OrvanaProfile?> NobodySignedIn => new() { null, new OrvanaProfile(null, null), new OrvanaProfile("", new OrvanaLocale("en", "", "")) };

    [Theory]
    [MemberData(nameof(NobodySignedIn))]
    public void A_user_state_without_an_id_while_a_check_is_pending_does_not_ask_again(OrvanaProfile? profile)
    {
        using var game = new ManagedGame();
        game.Manager.CheckAuth();

        game.Service.SendUserState(profile);
        game.Step();

        // The log line about calling again is written all the same, so the count is the real
        // proof: the check from the start of the test is still pending and stays the only one.
        Assert.Equal(1, game.Service.Count("CheckUserAuth"));
        Assert.True(game.Manager.waitingForAuth);
        Assert.True(game.Manager.ShouldPauseGame());
        Assert.Equal(new[]
        {
            "Orvana.OnUserStateChange(), currentProfile.gamerProfileId = ",
            "User logged out. Calling CheckUserAuth() again.",
        }, game.ManagerLines);
    }

    [Fact]
    public void Signing_out_freezes_again_and_asks_for_a_new_check()
    {
        using var game = new ManagedGame();
        game.SignIn("alice");

        game.Service.SignOut();
        game.Step();

        // The count covers the whole test, so signing in and then out costs a single check. Unlike
        // the case of a check already pending, a sign-out from a signed-in state has to start one,
        // or nobody could be let back in.
        Assert.Equal(1, game.Service.Count("CheckUserAuth"));
        Assert.True(game.Manager.waitingForAuth);
        Assert.True(game.Manager.ShouldPauseGame());
        Assert.False(game.Manager.IsCurrProfileLoggedIn());
        Assert.False(game.Manager.IsNewProfileLoggedIn());
    }

    [Fact]
    public void The_first_switch_only_loads_the_profile_file_and_tells_analytics()
    {
        using var game = new ManagedGame();
        // Progress made before any sign-in belongs to the default record. The assertions below
        // follow this 4: it ends up in default_player.sav, while alice's record starts at 0.
        game.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 4);

        game.SignInAndSwitch("alice", new OrvanaLocale("pt", "BR", "x1"));

        Assert.False(game.Manager.firstLogin);
        Assert.False(game.Manager.IsNewProfileLoggedIn());
        Assert.Equal("alice.sav", game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.Equal(0, game.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        // The outgoing record is saved before the new one replaces it, and its progress is not
        // carried over to the profile.
        Assert.Equal(4, game.ReadFile("default_player.sav")!.IntValue(Globals.HIGHEST_CHAPTER_INT));
        // The last used file name is kept in globals.sav, apart from the player records, so that
        // the next launch knows which record to open.
        Assert.Equal("alice.sav", game.ReadFile("globals.sav")!.StringValue(Globals.LAST_USED_FILENAME_STR));
        // Only the newest entry counts here, since analytics may have been told of another user
        // earlier.
        Assert.Equal("alice", ((RecordingAnalyticsService)game.Runtime.Services.Get<IAnalyticsService>()!).Users[^1]);
        Assert.Contains("Switching to profile alice.sav, Orvana language setting = \"pt\", \"BR\", \"x1\"", game.ManagerLines);
    }

    [Fact]
    public void Signing_in_with_the_profile_already_loaded_changes_nothing()
    {
        using var folder = new TempFolder();
        // The first game is disposed at the end of this statement, before the second one opens the
        // same folder. It leaves alice.sav and a globals.sav that names it.
        using (var first = new ManagedGame(folder.Path)) first.SignInAndSwitch("alice");
        var before = File.ReadAllBytes(folder.FileOf("alice.sav"));

        using var game = new ManagedGame(folder.Path);
        // Loaded at launch from the remembered file name, before anyone has signed in.
        Assert.Equal("alice.sav", game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        game.SignIn("alice");

        Assert.True(game.Manager.IsCurrProfileLoggedIn());
        // Not new, because the loaded record's file name already matches the profile's. No switch
        // is due.
        Assert.False(game.Manager.IsNewProfileLoggedIn());
        // Only a switch clears firstLogin, and none has happened in this second game.
        Assert.True(game.Manager.firstLogin);
        // Compared byte for byte, so any changed value in alice's file would show, not just the
        // few keys other tests read.
        Assert.Equal(before, File.ReadAllBytes(folder.FileOf("alice.sav")));
        Assert.DoesNotContain(game.ManagerLines, line => line.StartsWith("Switching", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_from_one_profile_to_another_saves_the_first_and_creates_the_second_fresh()
    {
        using var game = new ManagedGame();
        game.SignInAndSwitch("alice");
        // These two changes are made in memory only. Nothing here saves them, so finding them in
        // alice.sav later proves that the switch did.
        game.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 7);
        game.Globals.currPlayerData.SetBoolValue(Globals.SOUND_DISABLED_BOOL, true);

        game.SignIn("bob");
        // Must hold before the switch: bob is signed in while alice's record is still the loaded
        // one.
        Assert.True(game.Manager.IsNewProfileLoggedIn());
        game.Manager.SwitchToCurrentProfile();

        var alice = game.ReadFile("alice.sav")!;
        Assert.Equal(7, alice.IntValue(Globals.HIGHEST_CHAPTER_INT));
        Assert.True(alice.BoolValue(Globals.SOUND_DISABLED_BOOL));
        // Bob has no file yet, so the switch has to create one with defaults. The chapter of 0 and
        // the enabled sound show that alice's 7 and her muted sound did not leak into it.
        var bob = game.ReadFile("bob.sav")!;
        Assert.Equal("bob.sav", bob.StringValue(Globals.FILENAME_STR));
        Assert.Equal(0, bob.IntValue(Globals.HIGHEST_CHAPTER_INT));
        Assert.False(bob.BoolValue(Globals.SOUND_DISABLED_BOOL));
        Assert.Equal("bob.sav", game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.Equal("bob.sav", game.ReadFile("globals.sav")!.StringValue(Globals.LAST_USED_FILENAME_STR));
        Assert.False(game.Manager.IsNewProfileLoggedIn());
    }

    [Fact]
    public void Switching_back_loads_the_record_the_profile_left()
    {
        using var game = new ManagedGame();
        game.SignInAndSwitch("alice");
        game.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 12);
        // Leaving alice writes her 12 to disk. Coming back below has to read it from there, since
        // bob's record has taken its place in memory.
        game.SignInAndSwitch("bob");

        game.SignInAndSwitch("alice");

        Assert.Equal(12, game.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
    }

    [Fact]
    public void Without_a_current_profile_switching_does_nothing()
    {
        using var game = new ManagedGame();

        // With no profile there is no file name to switch to, so the default record stays loaded
        // and firstLogin stays true for the real first switch.
        game.Manager.SwitchToCurrentProfile();

        Assert.True(game.Manager.firstLogin);
        Assert.Equal(Globals.DEFAULT_SAVE_FILENAME, game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
    }

    [Fact]
    public void With_the_service_switched_off_the_game_never_waits_and_plays_from_the_default_file()
    {
        using var game = new ManagedGame(disableOrvana: true);
        var manager = game.Manager;
        game.Step();

        // Not even RegisterReceiver is called when the service is off, and the provider is
        // destroyed.
        Assert.Empty(game.Service.Calls);
        Assert.True(manager.orvanaSDKProvider!.IsDestroyed);
        manager.CheckAuth();
        manager.ShowOrvanaButton();
        manager.ReportLocaleChange(new OrvanaLocale("fr", "", ""));
        // The two event handlers are called directly, as the service has no receiver to send
        // events to. They must ignore the call: a stored profile or a visible overlay would make
        // the game wait for a service that is off.
        manager.OnUserStateChange(new OrvanaUserState(new OrvanaProfile("alice", null)));
        manager.OnOrvanaUIVisible();
        manager.SwitchToCurrentProfile();
        game.Step();

        // Checked again after the calls above and one more Step, so work put off to a later frame
        // would be caught as well.
        Assert.Empty(game.Service.Calls);
        Assert.False(manager.ShouldWaitForOrvana());
        Assert.False(manager.IsNewProfileLoggedIn());
        Assert.Null(manager.currentProfile);
        Assert.Equal(Globals.DEFAULT_SAVE_FILENAME, game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.Empty(game.ManagerLines);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void The_menu_button_is_asked_for_once_until_the_service_drops_it()
    {
        using var game = new ManagedGame();
        game.SignIn("alice");

        game.Manager.ShowOrvanaButton();
        game.Manager.ShowOrvanaButton();
        // The recorded call includes the corner, so this counts only requests for the top right.
        Assert.Equal(1, game.Service.Count("ShowOverlayMenuButton TopRight"));
        Assert.Single(game.ManagerLines, "Showing Orvana button");

        // Another user state, even for the same profile, clears showingOrvanaButton. The next
        // ShowOrvanaButton then reaches the service again, which brings the count to 2.
        game.SignIn("alice");
        Assert.False(game.Manager.showingOrvanaButton);
        game.Manager.ShowOrvanaButton();
        Assert.Equal(2, game.Service.Count("ShowOverlayMenuButton TopRight"));
    }

    [Fact]
    public void The_menu_button_is_hidden_only_when_shown()
    {
        using var game = new ManagedGame();

        game.Manager.HideOrvanaButton();
        // Hiding a button that was never shown must not reach the service.
        Assert.Equal(0, game.Service.Count("HideOverlayMenuButton"));

        game.Manager.ShowOrvanaButton();
        game.Manager.HideOrvanaButton();
        // The first hide clears the flag, so this second one is dropped and adds neither a call
        // nor a log line.
        game.Manager.HideOrvanaButton();

        Assert.Equal(1, game.Service.Count("HideOverlayMenuButton"));
        Assert.False(game.Manager.showingOrvanaButton);
        Assert.Equal(new[] { "Showing Orvana button", "Hiding Orvana button" }, game.ManagerLines);
    }

    [Fact]
    public void The_overlay_freezes_the_game_while_it_is_visible()
    {
        using var game = new ManagedGame();
        game.SignIn("alice");

        game.Service.ShowOverlay();
        game.Step();
        Assert.True(game.Manager.ShouldPauseGame());
        // The overlay makes the game wait even though alice is signed in and no check is pending.
        Assert.True(game.Manager.ShouldWaitForOrvana());

        game.Service.HideOverlay();
        game.Step();
        Assert.False(game.Manager.ShouldPauseGame());
        Assert.False(game.Manager.ShouldWaitForOrvana());
        // The first two lines come from the sign-in and are skipped; what remains must be one line
        // for showing and one for hiding, in that order.
        Assert.Equal(new[]
        {
            "OnOrvanaUIVisible(), game should stop logic and ignore all input.",
            "OnOrvanaUIHidden(), game can continue logic and accepting input.",
        }, game.ManagerLines.Skip(2));
    }

    [Fact]
    public void The_locale_reaches_the_service()
    {
        using var game = new ManagedGame();

        game.Manager.ReportLocaleChange(new OrvanaLocale(ZellOrvanaManager.SPANISH_GLOBAL, ZellOrvanaManager.MEXICO, ""));

        // The two constants arrive as the codes es and MX. The empty third part leaves no trace in
        // the recorded call.
        Assert.Contains("SetLocale es MX", game.Service.Calls);
    }

    [Fact]
    public void With_logging_off_the_manager_writes_nothing()
    {
        using var game = new ManagedGame();
        // Turned off before the sign-in, so the three actions below, which log in other tests, all
        // run with it off.
        game.Manager.LOG_ORVANA = false;

        game.SignIn("alice");
        game.Manager.ShowOrvanaButton();
        game.Manager.SwitchToCurrentProfile();

        Assert.Empty(game.ManagerLines);
    }

    /// <summary>
    /// Letters, digits, hyphens and underscores pass through unchanged, so such a profile's file
    /// can be recognised by its id.
    /// </summary>
    [Theory]
    [InlineData("alice")]
    [InlineData("2533274-abc_d")]
    public void A_plain_profile_id_names_its_file_directly(string id)
    {
        using var game = new ManagedGame();

        Assert.Equal(id + ".sav", game.Manager.GetSaveFilename(new OrvanaProfile(id, null)));
    }

    /// <summary>
    /// The ids cover parent steps, absolute paths, both kinds of slash, a drive letter and a NUL
    /// character. The last group would hit the game's own files if used directly: globals would
    /// become globals.sav and default_player would become default_player.sav.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("../../escaped")]
    [InlineData("..")]
    [InlineData("/tmp/escaped")]
    [InlineData("sub/dir/escaped")]
    [InlineData("..\\escaped")]
    [InlineData("C:\\escaped")]
    [InlineData("globals")]
    [InlineData("default_player")]
    [InlineData("name\0with nul")]
    public void A_profile_id_cannot_reach_outside_the_data_folder_or_over_the_game_files(string id)
    {
        using var game = new ManagedGame();
        // The folder above the data folder is counted before and after. An id such as ../escaped,
        // used as it stands, would put escaped.sav there and raise the count by one.
        var parent = Path.GetDirectoryName(game.DataDirectory)!;
        var filesAround = Directory.GetFiles(parent).Length;

        game.SignInAndSwitch(id);

        var filename = game.Manager.GetSaveFilename(new OrvanaProfile(id, null));
        // The name must pass the game's own check for player files as well as differ from the
        // default file.
        Assert.True(PlayerFileName.IsPlayerFile(filename));
        Assert.NotEqual(Globals.DEFAULT_SAVE_FILENAME, filename);
        Assert.Equal(filename, game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.True(File.Exists(Path.Combine(game.DataDirectory, filename)));
        Assert.Equal(filesAround, Directory.GetFiles(parent).Length);
        // A profile record written over globals.sav would have lost this launch number. The
        // default file is checked in a similar way below: it must still carry its own name.
        Assert.Equal(1, game.ReadFile("globals.sav")!.IntValue(Globals.LAUNCH_NUMBER_INT));
        Assert.Equal(Globals.DEFAULT_SAVE_FILENAME, game.ReadFile(Globals.DEFAULT_SAVE_FILENAME)!.StringValue(Globals.FILENAME_STR));
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void Two_ids_that_sanitise_alike_keep_separate_files()
    {
        using var game = new ManagedGame();

        // Replacing the slash with an underscore alone would turn both ids into a_b.sav, and two
        // players would share one record. The names have to differ in some further way.
        var a = game.Manager.GetSaveFilename(new OrvanaProfile("a/b", null));
        var b = game.Manager.GetSaveFilename(new OrvanaProfile("a_b", null));

        Assert.NotEqual(a, b);
    }
}
