using Zell.Engine.Objects;

namespace Zell.Game.Tests.Areas;

/// <summary>Stands in for the narrator: the lines asked for, in order; a line "plays" until stopped.</summary>
internal sealed class RecordingVoiceover : Component, IAreaVoiceover
{
    public List<string> Played { get; } = new();

    private bool playing;

    public void PlayVoiceover(int voNumber, char voLetter) => PlayVoiceover("vo_" + voNumber + "_" + voLetter);

    public void PlayVoiceover(string filename)
    {
        Played.Add(filename);
        playing = true;
    }

    public void StopPlayback() => playing = false;

    public Component? CurrentVoiceover() => playing ? this : null;
}
