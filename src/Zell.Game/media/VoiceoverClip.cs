using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Audio;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;
using Zell.Engine.UI;
using Zell;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// One narrator line: its recording and its subtitle chunks, each shown from the end of the one
/// before to its own time marker, the characters fading in one by one and out together.
/// </summary>
public sealed class VoiceoverClip : Component
{
    private const float CHARACTER_FADE_IN = 0.25f;
    private const float CHARACTERS_FADE_OUT = 0.25f;

    public AudioSource? voice;
    public float voiceTime;
    public SceneObject? textSnippetsObj;
    public List<RichText> textList = new();
    public List<float> timeMarkers = new();
    public Sequence? textSequence;
    public bool hasStarted;

    private bool markersComplete;

    /// <summary>True once the recording is in place and the markers are complete.</summary>
    public bool HasRecording => markersComplete;

    protected override void Awake()
    {
        textList = textSnippetsObj?.GetComponentsInChildren<RichText>(includeInactive: true) ?? new List<RichText>();
        // Subtitles, and the soft shadows that follow them, stay hidden until their line plays.
        foreach (var label in textList) label.Owner.SetActive(false);
        if (voice?.Clip is not null) CompleteMarkers();
    }

    /// <summary>Hands over a recording that was loaded after the line was created.</summary>
    public void SetRecording(AudioClip recording)
    {
        if (voice is null || markersComplete) return;
        voice.Clip = recording;
        CompleteMarkers();
    }

    public void PlayClip()
    {
        if (!hasStarted) BuildTextSequence();
        if (ClipName() != Globals.HUMMING_STR) Globals.GetInstance(Runtime)?.currSessionData.playedVOs.Add(ClipName());
        hasStarted = true;
        voice?.Play();
        textSequence?.Play();
    }

    /// <summary>The recording's name; while it still loads, the line object's, which the templates give the same name.</summary>
    public string ClipName() => voice?.Clip?.Name ?? Owner.Name;

    public void PauseClip() => voice?.Pause();

    public void ResumePlayback() => voice?.UnPause();

    public void StopPlayback()
    {
        voice?.Stop();
        textSequence?.Kill();
        textSequence = null;
        textSnippetsObj?.SetActive(false);
    }

    public bool IsPlaying() => voice is { IsPlaying: true } || textSequence is { IsPlaying: true };

    public bool IsDonePlaying() => textSequence is { IsComplete: true };

    private void CompleteMarkers()
    {
        voiceTime = voice!.Clip!.Length;
        var n = textList.Count;
        for (var k = 1; timeMarkers.Count < n - 1; k++) timeMarkers.Add(voiceTime * k / n);
        timeMarkers.Add(voiceTime + 1f);
        for (var i = 0; i < timeMarkers.Count && i < textList.Count; i++) textList[i].SetCharacterAlpha(0f);
        markersComplete = true;
    }

    private void BuildTextSequence()
    {
        textSequence = Runtime.Tweens.Sequence().SetAutoKill(false).SetId(Globals.GlobalTweenIDs.VOICEOVER_TWEEN_ID);
        var start = 0f;
        for (var i = 0; i < timeMarkers.Count && i < textList.Count; i++)
        {
            var label = textList[i];
            var end = timeMarkers[i];
            textSequence.InsertCallback(start, () => label.Owner.SetActive(true));
            textSequence.Insert(start, label.FadeInOutCharacters(CHARACTER_FADE_IN, (end - start) * 0.5f, CHARACTERS_FADE_OUT, end - start));
            textSequence.InsertCallback(end, () => label.Owner.SetActive(false));
            start = end;
        }
        // A line without subtitles still holds the queue until its last marker.
        if (timeMarkers.Count > 0 && textSequence.Duration < timeMarkers[^1]) textSequence.AppendInterval(timeMarkers[^1] - textSequence.Duration);
        foreach (var label in textList) label.Owner.SetActive(false);
        textSequence.Pause();
    }
}
