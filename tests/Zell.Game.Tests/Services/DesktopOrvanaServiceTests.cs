using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

public class DesktopOrvanaServiceTests
{
    [Fact]
    public void The_first_sign_in_check_is_answered_on_a_later_frame_with_a_profile_named_after_the_system_user()
    {
        using var game = new LocalProfilesGame(userName: "  ada\tlovelace\n");

        game.DuringNextFrame(game.Manager.CheckAuth);
        Assert.True(game.Manager.waitingForAuth);
        Assert.Null(game.Manager.currentProfile);
        game.Step();

        var profile = Assert.Single(game.Service.Profiles.Profiles);
        Assert.Equal("ada lovelace", profile.Name);
        Assert.True(LocalProfileStore.IsProfileId(profile.Id));
        Assert.Equal(profile.Id, game.Manager.GetCurrProfile()!.gamerProfileId);
        Assert.Equal(new OrvanaLocale("pt", "BR", ""), game.Manager.currentProfile!.locale);
        Assert.Equal(profile.Id + ".sav", game.Manager.GetSaveFilename(game.Manager.currentProfile));
        Assert.True(File.Exists(Path.Combine(game.DataDirectory, LocalProfileStore.FileName)));
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void A_later_run_is_answered_with_the_profile_used_last()
    {
        using var folder = new TempFolder();
        string chosen;
        using (var first = new LocalProfilesGame(folder.Path))
        {
            first.SignInByCheck();
            chosen = first.Service.Profiles.Create("Bea")!.Id;
        }

        using var game = new LocalProfilesGame(folder.Path, userName: "someone else");
        game.SignInByCheck();

        Assert.Equal(chosen, game.Manager.currentProfile!.gamerProfileId);
        Assert.Equal(new[] { "Ada Lovelace", "Bea" }, game.Service.Profiles.Profiles.Select(p => p.Name));
    }

    [Fact]
    public void The_service_key_opens_the_overlay_and_closing_it_lets_the_game_go_on()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();

        game.Key(OrvanaOverlay.OverlayKey);
        Assert.True(game.Service.Overlay.IsOpen);
        Assert.True(game.Manager.orvanaUIVisible);
        Assert.True(game.Manager.ShouldPauseGame());

        game.Key(Key.Escape);
        Assert.False(game.Service.Overlay.IsOpen);
        Assert.False(game.Manager.orvanaUIVisible);

        game.Key(OrvanaOverlay.OverlayKey);
        game.Key(OrvanaOverlay.OverlayKey);
        Assert.False(game.Manager.orvanaUIVisible);
    }

    [Fact]
    public void The_menu_button_the_game_asked_for_opens_the_overlay()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        var button = OrvanaOverlayLayout.ButtonRect(OrvanaButtonCorner.TopRight, game.Runtime.Screen.Width, game.Runtime.Screen.Height);

        game.Tap(button);
        Assert.False(game.Manager.orvanaUIVisible);

        game.Manager.ShowOrvanaButton();
        Assert.Equal(OrvanaButtonCorner.TopRight, game.Service.Button);
        game.Tap(new System.Numerics.Vector2(button.X - 40, button.Y - 40));
        Assert.False(game.Manager.orvanaUIVisible);
        game.Tap(button);
        Assert.True(game.Manager.orvanaUIVisible);

        game.Key(Key.Escape);
        game.Manager.HideOrvanaButton();
        game.Tap(button);
        Assert.False(game.Manager.orvanaUIVisible);
    }

    [Fact]
    public void Presses_on_the_button_and_the_open_overlay_never_reach_the_game()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        game.Manager.ShowOrvanaButton();
        var button = OrvanaOverlayLayout.ButtonRect(OrvanaButtonCorner.TopRight, game.Runtime.Screen.Width, game.Runtime.Screen.Height);
        bool TakenByPress(System.Numerics.Vector2 at)
        {
            game.Tap(at);
            return game.PressTakenOnLastPress;
        }

        Assert.False(TakenByPress(new System.Numerics.Vector2(40, 40)));
        Assert.True(TakenByPress(new System.Numerics.Vector2(button.X + 2, button.Y + 2)));
        Assert.True(game.Manager.orvanaUIVisible);
        Assert.True(TakenByPress(new System.Numerics.Vector2(40, 40)));
    }

    [Fact]
    public void Switching_to_another_profile_signs_it_in_and_closes_the_overlay()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        var ada = game.Manager.currentProfile!.gamerProfileId;
        var bea = game.Service.Profiles.Create("Bea")!;
        var events = game.UserStateEvents;

        game.Key(OrvanaOverlay.OverlayKey);
        Assert.Equal(ada, game.Service.Overlay.Entries[game.Service.Overlay.Selected].Profile!.Id);
        game.Key(Key.Down);
        game.Key(Key.Enter);

        Assert.Equal(events + 1, game.UserStateEvents);
        Assert.Equal(bea.Id, game.Manager.currentProfile!.gamerProfileId);
        Assert.True(game.Manager.IsNewProfileLoggedIn());
        Assert.False(game.Manager.orvanaUIVisible);
        Assert.Equal(bea, game.Service.Profiles.LastUsed);
    }

    [Fact]
    public void A_profile_row_can_be_picked_with_the_pointer()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        var bea = game.Service.Profiles.Create("Bea")!;
        game.Key(OrvanaOverlay.OverlayKey);

        game.Tap(game.Service.Picture().Entries[1]);

        Assert.Equal(bea.Id, game.Manager.currentProfile!.gamerProfileId);
        Assert.False(game.Service.Overlay.IsOpen);
    }

    [Fact]
    public void Choosing_the_profile_already_signed_in_only_closes_the_overlay()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        var events = game.UserStateEvents;

        game.Key(OrvanaOverlay.OverlayKey);
        game.Key(Key.Enter);

        Assert.Equal(events, game.UserStateEvents);
        Assert.False(game.Manager.orvanaUIVisible);
    }

    [Fact]
    public void A_new_profile_is_named_by_typing_and_gets_a_generated_id()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        game.StartNamingANewProfile();

        game.Key(Key.Enter);
        Assert.Equal(OrvanaOverlay.Mode.Naming, game.Service.Overlay.CurrentMode);
        game.Type("Zoex");
        game.Key(Key.Backspace);
        game.Type("ë ../Q");
        Assert.Equal("Zoeë ../Q", game.Service.Overlay.TypedName);
        game.Key(Key.Enter);

        var created = game.Service.Profiles.Profiles[^1];
        Assert.Equal("Zoeë ../Q", created.Name);
        Assert.True(LocalProfileStore.IsProfileId(created.Id));
        Assert.Equal(created.Id, game.Manager.currentProfile!.gamerProfileId);
        Assert.Equal(created.Id + ".sav", game.Manager.GetSaveFilename(game.Manager.currentProfile));
        Assert.False(game.Manager.orvanaUIVisible);
    }

    [Fact]
    public void Escape_while_naming_goes_back_to_the_list()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        game.StartNamingANewProfile();
        game.Type("Half");

        game.Key(Key.Escape);

        Assert.Equal(OrvanaOverlay.Mode.Choosing, game.Service.Overlay.CurrentMode);
        Assert.Equal("", game.Service.Overlay.TypedName);
        Assert.True(game.Manager.orvanaUIVisible);
        Assert.Single(game.Service.Profiles.Profiles);
    }

    [Fact]
    public void A_full_profile_list_offers_no_new_profile()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        while (!game.Service.Profiles.IsFull) game.Service.Profiles.Create("More");

        game.Key(OrvanaOverlay.OverlayKey);

        Assert.DoesNotContain(game.Service.Overlay.Entries, e => e.What == OrvanaOverlayEntry.Kind.NewProfile);
        Assert.Null(game.Service.Profiles.Create("One too many"));
    }

    [Fact]
    public void The_overlay_is_drawn_above_the_game_and_names_the_profiles_and_the_language()
    {
        using var game = new LocalProfilesGame();
        game.SignInByCheck();
        game.Manager.ReportLocaleChange(new OrvanaLocale("fr", "", ""));
        game.Key(OrvanaOverlay.OverlayKey);
        var drawList = new DrawList();

        game.Service.BuildDrawList(drawList);

        Assert.NotEmpty(drawList.Screen);
        Assert.All(drawList.Screen, quad => Assert.True(quad.CanvasOrder >= OrvanaOverlayDrawer.CanvasOrder));
        Assert.Contains(drawList.Screen, quad => quad.Quad.Texture is not null);
        var labels = game.Service.Picture().Labels.Select(l => l.Text).ToList();
        Assert.Contains("Ada Lovelace (signed in)", labels);
        Assert.Contains("Language: fr", labels);
    }

    [Fact]
    public void With_the_service_switched_off_its_key_and_drawing_do_nothing()
    {
        using var game = new LocalProfilesGame(disableOrvana: true);

        game.Key(OrvanaOverlay.OverlayKey);
        var drawList = new DrawList();
        game.Service.BuildDrawList(drawList);

        Assert.False(game.Service.Overlay.IsOpen);
        Assert.Empty(drawList.Screen);
        Assert.False(File.Exists(Path.Combine(game.DataDirectory, LocalProfileStore.FileName)));
    }

    [Fact]
    public void Events_the_game_sends_are_logged_in_the_data_folder()
    {
        using var game = new LocalProfilesGame();

        game.Service.SendEvent("inGame.Progress", "{\"progressionType\": \"chapter\",\n \"progressionName\": \"3\"}");

        var line = Assert.Single(File.ReadAllLines(Path.Combine(game.DataDirectory, OrvanaEventLog.FileName)));
        Assert.EndsWith("\tinGame.Progress\t{\"progressionType\": \"chapter\",  \"progressionName\": \"3\"}", line);
    }
}
