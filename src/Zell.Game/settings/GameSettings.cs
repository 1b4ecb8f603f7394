using Kestrelfen.Loomcraft;

namespace Zell;

/// <summary>
/// The player's display, sound, subtitle, motion, control and assist settings, each kept in the
/// player record under its own key, so every profile has its own. All assists start off.
/// </summary>
public static class GameSettings
{
    public const int WINDOWED = 0;
    public const int FULLSCREEN = 1;
    public const int BORDERLESS = 2;
    public const int SUBTITLES_SMALL = 0;
    public const int SUBTITLES_MEDIUM = 1;
    public const int SUBTITLES_LARGE = 2;

    public static readonly GameSetting WindowMode = GameSetting.Choice("WINDOW_MODE_INT", "t_set_window", WINDOWED, "t_set_windowed", "t_set_fullscreen", "t_set_borderless");
    public static readonly GameSetting VSync = GameSetting.Toggle("VSYNC_BOOL", "t_set_vsync", true);
    public static readonly GameSetting UiScale = GameSetting.Percent("UI_SCALE_INT", "t_set_ui_scale", 100, 75, 150, 5);

    public static readonly GameSetting MasterVolume = GameSetting.Percent("MASTER_VOLUME_INT", "t_set_master_volume", 100, 0, 100, 10);
    public static readonly GameSetting MusicVolume = GameSetting.Percent("MUSIC_VOLUME_INT", "t_set_music_volume", 100, 0, 100, 10);
    public static readonly GameSetting EffectsVolume = GameSetting.Percent("EFFECTS_VOLUME_INT", "t_set_effects_volume", 100, 0, 100, 10);
    public static readonly GameSetting VoiceVolume = GameSetting.Percent("VOICE_VOLUME_INT", "t_set_voice_volume", 100, 0, 100, 10);
    public static readonly GameSetting MonoAudio = GameSetting.Toggle("MONO_AUDIO_BOOL", "t_set_mono", false);

    public static readonly GameSetting Subtitles = GameSetting.Toggle("SUBTITLES_ON_BOOL", "t_set_subtitles", true);
    public static readonly GameSetting SubtitleSize = GameSetting.Choice("SUBTITLE_SIZE_INT", "t_set_subtitle_size", SUBTITLES_MEDIUM, "t_set_small", "t_set_medium", "t_set_large");
    public static readonly GameSetting SubtitleBackground = GameSetting.Percent("SUBTITLE_BACKGROUND_INT", "t_set_subtitle_background", 60, 0, 100, 10);

    /// <summary>The two ways of walking, in the order of <see cref="Globals.MovementControlStyle"/>.</summary>
    public static readonly GameSetting ControlStyle = GameSetting.Choice("CONTROL_STYLE_INT", "t_set_control_style", (int)Globals.MovementControlStyle.MOVE_STYLE_SNEAKY, "t_set_style_click", "t_set_style_sneaky");

    public const int HOLD = 0;
    public const int TOGGLE = 1;

    /// <summary>The held controls: charging a jump, grabbing to drag, crouching to sneak; each held or pressed on and off.</summary>
    public static readonly GameSetting JumpPress = GameSetting.Choice("JUMP_PRESS_MODE_INT", "t_set_jump_press", HOLD, "t_set_hold", "t_set_toggle");
    public static readonly GameSetting GrabPress = GameSetting.Choice("GRAB_PRESS_MODE_INT", "t_set_grab_press", HOLD, "t_set_hold", "t_set_toggle");
    public static readonly GameSetting SneakPress = GameSetting.Choice("SNEAK_PRESS_MODE_INT", "t_set_sneak_press", TOGGLE, "t_set_hold", "t_set_toggle");

    public static readonly GameSetting ReduceMotion = GameSetting.Toggle("REDUCE_MOTION_BOOL", "t_set_reduce_motion", false);
    public static readonly GameSetting ReduceFlashes = GameSetting.Toggle("REDUCE_FLASHES_BOOL", "t_set_reduce_flashes", false);

    public static readonly GameSetting GameSpeed = GameSetting.Percent("GAME_SPEED_INT", "t_set_game_speed", 100, 50, 100, 10);
    public static readonly GameSetting EndlessStamina = GameSetting.Toggle("ENDLESS_STAMINA_BOOL", "t_set_endless_stamina", false);
    public static readonly GameSetting KeepRunningUnfocused = GameSetting.Toggle("KEEP_RUNNING_UNFOCUSED_BOOL", "t_set_keep_running", false);

    /// <summary>The page's sections in order, each a heading term and its settings.</summary>
    public static readonly IReadOnlyList<(string Heading, GameSetting[] Settings)> Sections =
    [
        ("t_set_display", [WindowMode, VSync, UiScale]),
        ("t_set_sound", [MasterVolume, MusicVolume, EffectsVolume, VoiceVolume, MonoAudio]),
        ("t_set_subtitles_heading", [Subtitles, SubtitleSize, SubtitleBackground]),
        ("t_set_controls", [ControlStyle, JumpPress, GrabPress, SneakPress]),
        ("t_set_motion", [ReduceMotion, ReduceFlashes]),
        ("t_set_assists", [GameSpeed, EndlessStamina, KeepRunningUnfocused]),
    ];

    public static IEnumerable<GameSetting> All => Sections.SelectMany(s => s.Settings);

    /// <summary>A level of 0..100 % as decibels: 100 % is 0 dB, half is about -6 dB, nothing is the mixer's silence.</summary>
    public static float PercentToDecibels(int percent, float silence = -80f) =>
        percent <= 0 ? silence : MathF.Max(silence, 20f * MathF.Log10(percent / 100f));

    /// <summary>The time scale of play: 1 at full speed, 0.5 at the slowest assist.</summary>
    public static float TimeScale(SaveDictionary record) => GameSpeed.Read(record) / 100f;
}
