/*
 * Polls the audio source on each update and turns its clip and time into the status line and the
 * bar's fill; a source with no clip counts as still rendering.
 */
using Zell.Engine.Audio;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Shows what the audio demo is doing: rendering, then the tune's position as a filling bar.</summary>
public sealed class DemoAudioPanel : Component
{
    public AudioSource? Source { get; set; }

    public RichText? Status { get; set; }

    public Image? Progress { get; set; }

    protected override void Update()
    {
        if (Source is null || Status is null || Progress is null) return;
        if (Source.Clip is not { } clip)
        {
            Status.Text = "Rendering the tune…";
            Progress.FillAmount = 0f;
            return;
        }
        var time = Source.Time;
        Status.Text = $"{clip.Name}   {Clock(time)} / {Clock(clip.Length)}";
        // A clip of zero length shows an empty bar instead of dividing by zero.
        Progress.FillAmount = clip.Length > 0 ? time / clip.Length : 0f;
    }

    /// <summary>
    /// The cast drops the fraction before the integer division, so 75.9 gives 1:15 and 5.2 gives
    /// 0:05.
    /// </summary>
    private static string Clock(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
}
