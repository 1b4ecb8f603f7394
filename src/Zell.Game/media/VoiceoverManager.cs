/*
 * Requests join the back of playingClipQueue, and Update works only on the clip at index 0: it
 * drops a finished head, then can start the next one in the same frame. Pausing, resuming and
 * stopping act on that head alone. The record of played lines lives in the session data, which
 * VoiceoverClip.PlayClip writes and ClipAlreadyPlayed reads.
 */
using System.Globalization;
using Zell.Engine.Objects;
using Zell;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// The narrator of one scene: queues requested lines and plays them one at a time, each line at
/// most once per playthrough ("humming" excepted).
/// </summary>
public sealed class VoiceoverManager : Component, IAreaVoiceover
{
    public List<VoiceoverClip> allClips = new();
    public List<VoiceoverClip> playingClipQueue = new();
    public bool paused;

    protected override void Awake() => allClips = Owner.GetComponentsInChildren<VoiceoverClip>(includeInactive: true);

    /// <summary>
    /// The number is not padded: 10 and "b" give "vo_10_b", which must equal a clip's ClipName
    /// exactly.
    /// </summary>
    public void PlayVoiceover(int voNumber, string voLetter) =>
        PlayVoiceover("vo_" + voNumber.ToString(CultureInfo.InvariantCulture) + "_" + voLetter);

    public void PlayVoiceover(string filename)
    {
        if (Globals.GetInstance(Runtime) is { DEBUG_DISABLE_VO: true }) return;
        var clip = allClips.Find(c => c.ClipName() == filename);
        if (clip is null)
        {
            Runtime.Log.Warning("PlayVoiceover: \"" + filename + "\" not found. Note: do not include .wav extension in the function call.");
            return;
        }
        if (ClipAlreadyPlayed(clip)) return;
        playingClipQueue.Add(clip);
    }

    public void PausePlayback()
    {
        if (CurrentVoiceover() is { } head && head.IsPlaying()) head.PauseClip();
    }

    public void ResumePlayback() => CurrentVoiceover()?.ResumePlayback();

    /// <summary>
    /// A stopped clip loses its text sequence, so IsDonePlaying stays false for it; were a started
    /// one left at the head, Update would never move past it.
    /// </summary>
    public void StopPlayback()
    {
        if (CurrentVoiceover() is not { } head) return;
        head.StopPlayback();
        playingClipQueue.RemoveAt(0);
    }

    void IAreaVoiceover.PlayVoiceover(int voNumber, char voLetter) => PlayVoiceover(voNumber, voLetter.ToString());

    Component? IAreaVoiceover.CurrentVoiceover() => CurrentVoiceover();

    public VoiceoverClip? CurrentVoiceover() => playingClipQueue.Count > 0 ? playingClipQueue[0] : null;

    /// <summary>
    /// Without Globals this is false, so lines may repeat.
    /// </summary>
    public bool ClipAlreadyPlayed(VoiceoverClip clip) =>
        Globals.GetInstance(Runtime)?.currSessionData.playedVOs.Contains(clip.ClipName()) ?? false;

    protected override void Update()
    {
        if (paused) return;
        if (CurrentVoiceover() is { hasStarted: true } done && done.IsDonePlaying()) playingClipQueue.RemoveAt(0);
        // A line whose recording is still loading waits at the head.
        if (CurrentVoiceover() is { hasStarted: false, HasRecording: true } next && !next.IsPlaying()) next.PlayClip();
    }
}
