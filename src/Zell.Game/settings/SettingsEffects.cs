using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// Puts the player's settings in force: mixer levels and mono, the window's wishes, the HUD's
/// scale, the walking style and the game speed. Runs whenever the sound settings are applied
/// (after a record loads and after every change), so a profile switch brings its own settings.
/// </summary>
public static class SettingsEffects
{
    public static void Apply(Globals globals)
    {
        var runtime = globals.Runtime;
        var record = globals.currPlayerData;
        ApplyLevels(globals.zellAudio, record);
        runtime.Audio.Mixer.Mono = GameSettings.MonoAudio.IsOn(record);
        runtime.UI.Scale = GameSettings.UiScale.Read(record) / 100f;
        var display = Display(runtime);
        display.Mode = (WindowMode)GameSettings.WindowMode.Read(record);
        display.VSync = GameSettings.VSync.IsOn(record);
        display.Placement = SavedPlacement(record);
        globals.currSessionData.moveControlStyle = GameSettings.ControlStyle.Read(record);
        Rebinding.Load(runtime.Gestures.Actions.Bindings, record.StringValue(KEY_BINDINGS_STR));
        // A paused game stays paused; play resumes at this speed.
        if (runtime.Time.TimeScale > 0f) runtime.Time.TimeScale = GameSettings.TimeScale(record);
    }

    /// <summary>The four levels on top of the on/off toggle: off keeps everything at the silent level.</summary>
    public static void ApplyLevels(PimAudioManager? audio, SaveDictionary record)
    {
        if (audio is null || record.BoolValue(Globals.SOUND_DISABLED_BOOL)) return;
        var silence = audio.masterOffDecibels;
        audio.SetMasterVolume(Level(audio.masterOnDecibels, GameSettings.MasterVolume.Read(record), silence));
        audio.SetMusicVolume(Level(audio.musicOnDB, GameSettings.MusicVolume.Read(record), silence));
        audio.SetSFXVolume(Level(audio.sfxOnDB, GameSettings.EffectsVolume.Read(record), silence));
        audio.SetVoiceVolume(Level(audio.sfxOnDB, GameSettings.VoiceVolume.Read(record), silence));
    }

    /// <summary>The window's shared wishes, made on first use so a headless run has them too.</summary>
    public static HostDisplay Display(Runtime runtime)
    {
        if (runtime.Services.Get<HostDisplay>() is { } display) return display;
        display = new HostDisplay();
        runtime.Services.Register(display);
        return display;
    }

    public static WindowPlacement? SavedPlacement(SaveDictionary record)
    {
        if (!record.ContainsKey(WINDOW_WIDTH_INT)) return null;
        var placement = new WindowPlacement(record.IntValue(WINDOW_X_INT), record.IntValue(WINDOW_Y_INT), record.IntValue(WINDOW_WIDTH_INT), record.IntValue(WINDOW_HEIGHT_INT));
        return placement.IsUsable ? placement : null;
    }

    public static void StorePlacement(SaveDictionary record, WindowPlacement placement)
    {
        record.SetIntValue(WINDOW_X_INT, placement.X);
        record.SetIntValue(WINDOW_Y_INT, placement.Y);
        record.SetIntValue(WINDOW_WIDTH_INT, placement.Width);
        record.SetIntValue(WINDOW_HEIGHT_INT, placement.Height);
    }

    /// <summary>The player's changed controls, in the bindings' own line format.</summary>
    public const string KEY_BINDINGS_STR = "KEY_BINDINGS_STR";

    public const string WINDOW_X_INT = "WINDOW_X_INT";
    public const string WINDOW_Y_INT = "WINDOW_Y_INT";
    public const string WINDOW_WIDTH_INT = "WINDOW_WIDTH_INT";
    public const string WINDOW_HEIGHT_INT = "WINDOW_HEIGHT_INT";

    private static float Level(float onDecibels, int percent, float silence) =>
        percent <= 0 ? silence : MathF.Max(silence, onDecibels + GameSettings.PercentToDecibels(percent, silence));
}
