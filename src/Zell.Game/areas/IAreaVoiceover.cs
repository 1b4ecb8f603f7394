using Zell.Engine.Objects;

namespace Zell;

/// <summary>What a walking area asks of the scene's narrator: play a line by number and letter or by name, stop it, ask whether one plays.</summary>
public interface IAreaVoiceover
{
    /// <summary>The line "vo_" + number + "_" + letter.</summary>
    void PlayVoiceover(int voNumber, char voLetter);

    void PlayVoiceover(string filename);

    /// <summary>Stops the line that plays and drops it from the queue.</summary>
    void StopPlayback();

    /// <summary>The head of the queue (the line that plays or is about to), or null.</summary>
    Component? CurrentVoiceover();
}
