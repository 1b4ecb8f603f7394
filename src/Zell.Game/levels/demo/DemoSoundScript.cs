/*
 * Plays a fixed sequence of music and narration while showing the state of the sound system on
 * screen. Start launches Play, which waits between its steps, and Update separately reads the
 * music sources and narrator and writes to the widgets. The two share just the narrator, so the
 * display follows what is really playing, not the script's timetable.
 */
using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Starts "sunrise", hums and narrates over it, then crossfades into "school", showing what each music source does.</summary>
public sealed class DemoSoundScript : Component
{
    public const float CROSSFADE_AT = 8f;
    public const float CROSSFADE_TIME = 4f;

    /// <summary>The day's first narrator line, queued behind the humming.</summary>
    public const string NARRATOR_LINE = "vo_1_a";

    public VoiceoverManager? narrator;
    public RichText? status;
    public Image[] meters = Array.Empty<Image>();
    public RichText[] sourceNames = Array.Empty<RichText>();
    public RichText? voiceLabel;

    protected override void Start() => StartScript(Play());

    private IEnumerator Play()
    {
        Globals.PlayMusicCrossfaded(Globals.SUNRISE_MUSIC_NAME, 0.5f);
        yield return Wait.Seconds(2f);
        narrator?.PlayVoiceover(Globals.HUMMING_STR);
        narrator?.PlayVoiceover(NARRATOR_LINE);
        // Two seconds have already passed, so waiting 8 - 2 = 6 more starts the crossfade 8
        // seconds in, and it ends at about 12. Change both 2s together and keep CROSSFADE_AT above
        // them.
        yield return Wait.Seconds(CROSSFADE_AT - 2f);
        Globals.PlayMusicCrossfaded(Globals.SCHOOL_MUSIC_NAME, CROSSFADE_TIME);
    }

    protected override void Update()
    {
        // Without the music component the whole display keeps its last text, the narrator line
        // included.
        if (Globals.GetInstance(Runtime)?.zellAudio is not { } music) return;
        if (status is not null)
            status.Text = music.MusicIsPlaying() ? $"Playing \"{music.GetCurrentAudioSource().Clip?.Name}\"" : "Rendering the music…";
        // Stops at the shorter of the two lists, so a missing meter or source is no error.
        for (var i = 0; i < meters.Length && i < music.sourceList.Count; i++)
        {
            var source = music.sourceList[i];
            // A stopped source shows as empty whatever volume it still holds.
            meters[i].FillAmount = source.IsPlaying ? source.Volume : 0f;
            if (i < sourceNames.Length)
                sourceNames[i].Text = $"Source {(char)('A' + i)}: {(source.IsPlaying ? source.Clip?.Name : "stopped")}";
        }
        if (voiceLabel is not null && narrator is not null)
            voiceLabel.Text = narrator.CurrentVoiceover() is { } line ? $"Narrator: {line.ClipName()}" : "Narrator: quiet";
    }
}
