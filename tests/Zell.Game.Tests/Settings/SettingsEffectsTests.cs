/*
 * Checks that settings in a player's record reach the parts they control: mixer levels, time
 * scale, interface scale and the window. Set writes one value and applies it, and Level reads a
 * mixer group back in decibels. Most tests start in the global scene, where no level or menu adds
 * its own changes. Others go the opposite way, from the window to the record, or load one profile
 * after another to see that nothing is left over.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Audio;
using Zell.Engine.Platform;
using Zell.Game.Tests.Menus;

namespace Zell.Game.Tests.Settings;

public class SettingsEffectsTests
{
    private static float Level(MenuRig rig, string parameter)
    {
        // Fails at once if the mixer does not know the parameter, instead of returning a
        // meaningless 0.
        Assert.True(rig.Runtime.Audio.Mixer.GetFloat(parameter, out var value));
        return value;
    }

    private static void Set(MenuRig rig, GameSetting setting, int value)
    {
        setting.Write(rig.Globals.currPlayerData, value);
        // Writing the record changes nothing by itself. Despite its name, this call also applies
        // the speed, mono and interface scale that the tests below set.
        rig.Globals.ApplySoundSettings();
    }

    [Fact]
    public void A_record_without_the_new_keys_loads_the_defaults()
    {
        using var rig = new MenuRig(startScene: SceneCatalog.GlobalScene);
        rig.Globals.LoadPlayerData("older.sav");
        // Loading must not fill in the new keys. The defaults below come from reading a missing
        // key, so the record stays as it was.
        Assert.DoesNotContain(rig.Globals.currPlayerData.Keys, k => GameSettings.All.Any(s => s.Key == k));
        Assert.Equal(0f, Level(rig, AudioMixer.MasterVolume));
        // Music at 100 percent sits at -7 decibels, not 0; the other groups have no such offset.
        Assert.Equal(-7f, Level(rig, AudioMixer.MusicVolume));
        Assert.Equal(0f, Level(rig, AudioMixer.SfxVolume));
        Assert.Equal(0f, Level(rig, AudioMixer.VoiceVolume));
        Assert.False(rig.Runtime.Audio.Mixer.Mono);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.Equal(1f, rig.Runtime.UI.Scale);
        var display = rig.Runtime.Services.Get<HostDisplay>()!;
        Assert.Equal(WindowMode.Windowed, display.Mode);
        Assert.True(display.VSync);
        Assert.Null(display.Placement);
    }

    [Theory]
    [InlineData("MUSIC_VOLUME_INT", AudioMixer.MusicVolume)]
    [InlineData("EFFECTS_VOLUME_INT", AudioMixer.SfxVolume)]
    [InlineData("VOICE_VOLUME_INT", AudioMixer.VoiceVolume)]
    [InlineData("MASTER_VOLUME_INT", AudioMixer.MasterVolume)]
    public void A_volume_of_nothing_puts_its_group_at_minus_80_and_leaves_the_others(string key, string parameter)
    {
        using var rig = new MenuRig(startScene: SceneCatalog.GlobalScene);
        Set(rig, GameSettings.All.Single(s => s.Key == key), 0);
        Assert.Equal(-80f, Level(rig, parameter));
        // Music is left out of this list because its untouched level is -7, which would fail the
        // comparison with 0.
        foreach (var other in new[] { AudioMixer.MasterVolume, AudioMixer.SfxVolume, AudioMixer.VoiceVolume }.Where(p => p != parameter))
            Assert.Equal(0f, Level(rig, other));
    }

    [Fact]
    public void Half_music_is_six_decibels_under_its_usual_level_and_the_sound_toggle_still_silences_everything()
    {
        using var rig = new MenuRig(startScene: SceneCatalog.GlobalScene);
        Set(rig, GameSettings.MusicVolume, 50);
        // The percentage is added to music's usual level: -7 plus -6.02 for one half gives -13.02.
        Assert.Equal(-13.02f, Level(rig, AudioMixer.MusicVolume), 0.01f);
        // The older sound switch wins over the volumes: music is still set to 50, yet all four
        // groups drop to -80.
        rig.Globals.currPlayerData.SetBoolValue(Globals.SOUND_DISABLED_BOOL, true);
        rig.Globals.ApplySoundSettings();
        foreach (var parameter in new[] { AudioMixer.MasterVolume, AudioMixer.MusicVolume, AudioMixer.SfxVolume, AudioMixer.VoiceVolume })
            Assert.Equal(-80f, Level(rig, parameter));
    }

    [Fact]
    public void Half_game_speed_halves_game_time_while_an_unscaled_fade_keeps_its_pace()
    {
        using var rig = new MenuRig(startScene: SceneCatalog.GlobalScene);
        Set(rig, GameSettings.GameSpeed, 50);
        Assert.Equal(0.5f, rig.Runtime.Time.TimeScale);
        var group = rig.Globals.Owner.AddComponent<Zell.Engine.UI.CanvasGroup>();
        var time = rig.Runtime.Time.Time;
        var unscaled = rig.Runtime.Time.UnscaledTime;
        var fade = group.FadeAndSetEnabled(false, 0.5f);
        rig.Globals.StartScript(fade);
        // Slightly longer than the fade of 0.5 seconds. At half speed only 0.275 seconds of game
        // time pass, so a fade that followed game time would be little more than half done and the
        // alpha would not be 0.
        rig.Harness.StepSeconds(0.55f);
        Assert.Equal(0f, group.Alpha);
        // The tolerance of 0.02 covers a step that goes a little past the asked time.
        Assert.Equal(0.55, rig.Runtime.Time.UnscaledTime - unscaled, 0.02);
        Assert.Equal(0.275, rig.Runtime.Time.Time - time, 0.02);
    }

    [Fact]
    public void Each_profile_brings_back_its_own_settings()
    {
        using var rig = new MenuRig(startScene: SceneCatalog.GlobalScene);
        rig.Globals.LoadPlayerData("ayana.sav");
        Set(rig, GameSettings.MusicVolume, 30);
        Set(rig, GameSettings.GameSpeed, 70);
        Set(rig, GameSettings.MonoAudio, 1);
        // Needed before the next load, which replaces the record in memory.
        rig.Globals.SavePlayerData();
        rig.Globals.LoadPlayerData("dawit.sav");
        Set(rig, GameSettings.UiScale, 150);
        rig.Globals.SavePlayerData();
        // Dawit's record has none of these keys, so loading it has to put music, speed and mono
        // back to their defaults; otherwise ayana's values would stay in force.
        Assert.Equal(-7f, Level(rig, AudioMixer.MusicVolume));
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.False(rig.Runtime.Audio.Mixer.Mono);

        rig.Globals.LoadPlayerData("ayana.sav");
        // Ayana's 30 percent comes back on top of the -7 offset, while the interface scale below
        // returns to 1 because she never set it.
        Assert.Equal(-7f + GameSettings.PercentToDecibels(30), Level(rig, AudioMixer.MusicVolume), 0.01f);
        Assert.Equal(0.7f, rig.Runtime.Time.TimeScale, 0.001f);
        Assert.True(rig.Runtime.Audio.Mixer.Mono);
        Assert.Equal(1f, rig.Runtime.UI.Scale);
        rig.Globals.LoadPlayerData("dawit.sav");
        Assert.Equal(1.5f, rig.Runtime.UI.Scale);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }

    [Fact]
    public void The_window_placement_is_kept_once_it_settles_and_F11_keeps_its_mode()
    {
        using var rig = new MenuRig(startScene: SceneCatalog.GlobalScene);
        var display = rig.Runtime.Services.Get<HostDisplay>()!;
        display.ReportPlacement(new WindowPlacement(40, 60, 1600, 900));
        rig.Harness.Step(5);
        // Five frames are too soon. A placement is stored only after it has stayed the same for a
        // while, so dragging a window does not write to the record at each move.
        Assert.Null(SettingsEffects.SavedPlacement(rig.Globals.currPlayerData));
        rig.Harness.StepSeconds(1f);
        Assert.Equal(new WindowPlacement(40, 60, 1600, 900), SettingsEffects.SavedPlacement(rig.Globals.currPlayerData));
        display.ReportPlacement(new WindowPlacement(0, 0, 10, 10));
        // A window of 10 by 10 is refused, and the display keeps the earlier placement.
        Assert.Equal(1600, display.Placement!.Value.Width);

        // The mode is changed on the display itself, as a hotkey would do, and one step later the
        // record has followed. Without that the next launch would bring back the old mode.
        display.Mode = WindowMode.Borderless;
        rig.Harness.Step();
        Assert.Equal(GameSettings.BORDERLESS, GameSettings.WindowMode.Read(rig.Globals.currPlayerData));
    }

    [Fact]
    public void Losing_focus_silences_and_stops_the_game_unless_it_may_keep_running()
    {
        using var rig = new MenuRig(startScene: SceneCatalog.GlobalScene);
        var display = rig.Runtime.Services.Get<HostDisplay>()!;
        display.HasFocus = false;
        // The focus is looked at during a step, so each change needs one before its effect can be
        // read.
        rig.Harness.Step();
        Assert.Equal(-80f, Level(rig, AudioMixer.MasterVolume));
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        display.HasFocus = true;
        rig.Harness.Step();
        // Both the sound and the speed return by themselves with the focus; no settings call is
        // made in between.
        Assert.Equal(0f, Level(rig, AudioMixer.MasterVolume));
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);

        // The same loss of focus now leaves sound and time alone, which shows that the setting is
        // read when the focus changes.
        Set(rig, GameSettings.KeepRunningUnfocused, 1);
        display.HasFocus = false;
        rig.Harness.Step();
        Assert.Equal(0f, Level(rig, AudioMixer.MasterVolume));
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }
}
