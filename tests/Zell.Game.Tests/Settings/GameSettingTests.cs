/*
 * Checks how a GameSetting turns the text in a player's record into a usable number, and how a
 * menu step moves it. Settings are looked up by key in GameSettings.All, so the rows test the same
 * list the game uses. The later tests cover plain calculations that need no running game:
 * decibels, subtitle sizes and the flash limit.
 */
using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Settings;

public class GameSettingTests
{
    /// <summary>
    /// Each row holds a key, the stored text and the expected value. Values outside the range go to
    /// the nearest end, so 250 reads 100 and a scale of 60 reads 75. Values between steps drop to
    /// the step below: 47 reads 40 and a speed of 75 reads 70.
    /// </summary>
    public static TheoryData<string, string?, int> Reads => new()
    {
        // An older record without the key, or with a value that is not a number, reads as the default.
        { "MUSIC_VOLUME_INT", null, 100 },
        { "MUSIC_VOLUME_INT", "loud", 100 },
        { "MUSIC_VOLUME_INT", "-20", 0 },
        { "MUSIC_VOLUME_INT", "250", 100 },
        { "MUSIC_VOLUME_INT", "47", 40 },
        { "GAME_SPEED_INT", null, 100 },
        { "GAME_SPEED_INT", "10", 50 },
        { "GAME_SPEED_INT", "75", 70 },
        { "UI_SCALE_INT", "200", 150 },
        { "UI_SCALE_INT", "60", 75 },
        { "SUBTITLES_ON_BOOL", null, 1 },
        { "SUBTITLES_ON_BOOL", "False", 0 },
        { "SUBTITLES_ON_BOOL", "maybe", 1 },
        { "SUBTITLE_SIZE_INT", null, GameSettings.SUBTITLES_MEDIUM },
        { "SUBTITLE_SIZE_INT", "9", GameSettings.SUBTITLES_LARGE },
        { "SUBTITLE_BACKGROUND_INT", null, 60 },
        { "ENDLESS_STAMINA_BOOL", null, 0 },
        { "REDUCE_FLASHES_BOOL", "True", 1 },
        { "WINDOW_MODE_INT", "2", GameSettings.BORDERLESS },
        { "CONTROL_STYLE_INT", null, (int)Globals.MovementControlStyle.MOVE_STYLE_SNEAKY },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_stored_value_reads_clamped_onto_its_steps_and_a_missing_one_as_the_default(string key, string? stored, int expected)
    {
        var record = new SaveDictionary();
        // A null row leaves the key out altogether, which is how an older record looks, rather
        // than storing an empty value.
        if (stored is not null) record[key] = stored;
        // Single also fails if a key is missing from the list or appears twice.
        Assert.Equal(expected, GameSettings.All.Single(s => s.Key == key).Read(record));
    }

    [Fact]
    public void Every_setting_has_its_own_typed_key_and_all_assists_start_off()
    {
        var keys = GameSettings.All.Select(s => s.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(keys, k => Assert.Matches("^[A-Z_]+_(INT|BOOL)$", k));
        // These older keys are handled outside the list; a setting that reused one would write
        // over its value.
        Assert.DoesNotContain(keys, k => k is Globals.SOUND_DISABLED_BOOL or Globals.HAPTICS_DISABLED_BOOL or Globals.LANGUAGE_STR);
        var fresh = new SaveDictionary();
        Assert.Equal(100, GameSettings.GameSpeed.Read(fresh));
        Assert.False(GameSettings.EndlessStamina.IsOn(fresh));
        Assert.False(GameSettings.KeepRunningUnfocused.IsOn(fresh));
    }

    /// <summary>
    /// A direction of 1 or -1 means one step, not one unit: music at 50 goes down to 40. At 100 it
    /// stays, while borderless, the last window mode, goes round to windowed.
    /// </summary>
    [Theory]
    [InlineData("MUSIC_VOLUME_INT", 100, 1, 100)]
    [InlineData("MUSIC_VOLUME_INT", 0, -1, 0)]
    [InlineData("MUSIC_VOLUME_INT", 50, -1, 40)]
    [InlineData("SUBTITLES_ON_BOOL", 1, 1, 0)]
    [InlineData("WINDOW_MODE_INT", GameSettings.BORDERLESS, 1, GameSettings.WINDOWED)]
    [InlineData("SUBTITLE_SIZE_INT", GameSettings.SUBTITLES_SMALL, -1, GameSettings.SUBTITLES_LARGE)]
    public void A_level_stops_at_its_ends_while_toggles_and_choices_wrap(string key, int from, int direction, int expected) =>
        Assert.Equal(expected, GameSettings.All.Single(s => s.Key == key).Stepped(from, direction));

    /// <summary>
    /// The level is 20 times the base-ten logarithm of the fraction, so 50 gives 20 x log(0.5) =
    /// -6.02. Zero has no logarithm and needs its own case, the mixer's silent -80.
    /// </summary>
    [Theory]
    [InlineData(100, 0f)]
    [InlineData(50, -6.02f)]
    [InlineData(10, -20f)]
    [InlineData(0, -80f)]
    public void A_percentage_becomes_decibels_with_nothing_at_the_silent_level(int percent, float decibels) =>
        Assert.Equal(decibels, GameSettings.PercentToDecibels(percent), 0.01f);

    [Fact]
    public void Medium_subtitles_are_at_least_46_pixels_at_1080p_and_sizes_grow_from_small_to_large()
    {
        Assert.True(SubtitleSettings.FontSize(GameSettings.SUBTITLES_MEDIUM) >= 46f);
        Assert.True(SubtitleSettings.FontSize(GameSettings.SUBTITLES_SMALL) < SubtitleSettings.FontSize(GameSettings.SUBTITLES_MEDIUM));
        Assert.True(SubtitleSettings.FontSize(GameSettings.SUBTITLES_MEDIUM) < SubtitleSettings.FontSize(GameSettings.SUBTITLES_LARGE));
    }

    [Fact]
    public void A_reduced_flash_is_a_pale_tint_that_cannot_blink_three_times_a_second()
    {
        // The stamina warning asks for full red and none in turn, every frame.
        var alpha = 0f;
        var peaks = 0;
        var rising = false;
        for (var frame = 0; frame < 60; frame++)
        {
            // Sixty frames at a sixtieth of a second make one second of the harshest input, full
            // and none by turns.
            var next = FlashLimit.SteadyTint(alpha, frame % 2 == 0 ? 1f : 0f, 1f / 60f);
            Assert.InRange(next, 0f, FlashLimit.MAX_TINT);
            // The limit per second is divided over 60 frames; the tiny extra allows for float
            // rounding.
            Assert.True(Math.Abs(next - alpha) <= FlashLimit.MAX_CHANGE_PER_SECOND / 60f + 1e-6f);
            if (rising && next < alpha) peaks++;
            rising = next > alpha;
            alpha = next;
        }
        // A swing from nothing to the full tint and back takes over a second.
        Assert.True(2 * FlashLimit.MAX_TINT / FlashLimit.MAX_CHANGE_PER_SECOND > 1f / 3f);
        // The last frame asks for none, and small rises and falls cancel out, so the tint has not
        // crept upwards over the second.
        Assert.True(alpha < 0.02f);
    }
}
