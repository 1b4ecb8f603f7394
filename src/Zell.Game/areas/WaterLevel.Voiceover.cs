/*
 * Plays narrator lines as the girl reaches markers, using each arming of a trigger once. The
 * CheckPlay methods ask CheckVOShouldPlay, start the line and clear the flag in shouldPlayVOs, so
 * they can be polled every frame. InitGlobals adds the flags, one per marker, so arming before it
 * has no effect.
 */
namespace Zell;

public partial class WaterLevel
{
    public void PlayVoiceover(int voNumber, char voLetter) => voiceover?.PlayVoiceover(voNumber, voLetter);

    public void PlayVoiceover(string filename) => voiceover?.PlayVoiceover(filename);

    public void StopVoiceover() => voiceover?.StopPlayback();

    /// <summary>
    /// Without a narrator the call yields null, so this is false.
    /// </summary>
    public bool IsVoiceoverPlaying() => voiceover?.CurrentVoiceover() is not null;

    /// <summary>Trigger <paramref name="internalIndex"/> is armed and, when asked, the girl has passed its marker in the direction she travels.</summary>
    public bool CheckVOShouldPlay(int internalIndex, bool checkPlayerPosition)
    {
        if (internalIndex < 0 || internalIndex >= shouldPlayVOs.Count || !shouldPlayVOs[internalIndex]) return false;
        if (!checkPlayerPosition) return true;
        if (player is null || internalIndex >= playVOXObjects.Count) return false;
        var girlX = player.Owner.Position.X;
        var markerX = playVOXObjects[internalIndex].Position.X;
        var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
        // With a marker at 10, standing at 10 counts going out, but going home she must be below
        // 10.
        return goingHome ? girlX < markerX : girlX >= markerX;
    }

    public bool CheckPlayVOSimple(int internalIndex, int voIndex, char voChar, bool checkX)
    {
        if (!CheckVOShouldPlay(internalIndex, checkX)) return false;
        PlayVoiceover(voIndex, voChar);
        // Disarmed even when no narrator exists, so true means the trigger was used, not that
        // sound started.
        shouldPlayVOs[internalIndex] = false;
        return true;
    }

    public bool CheckPlayVOSimple(int internalIndex, string filename, bool checkX)
    {
        if (!CheckVOShouldPlay(internalIndex, checkX)) return false;
        PlayVoiceover(filename);
        shouldPlayVOs[internalIndex] = false;
        return true;
    }

    public bool CheckPlayHumming(int internalIndex) => CheckPlayVOSimple(internalIndex, Globals.HUMMING_STR, true);
}
