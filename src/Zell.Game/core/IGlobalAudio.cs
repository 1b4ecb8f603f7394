namespace Zell;

/// <summary>The music player on the game-state object, as the game-state object uses it.</summary>
public interface IGlobalAudio
{
    void EnableAllSounds(bool enable);

    void PlayMusicCrossfaded(string name, float crossfadeDuration);

    void FadeAndStopMusic(float duration);
}
