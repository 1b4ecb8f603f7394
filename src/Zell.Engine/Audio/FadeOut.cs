namespace Zell.Engine.Audio;

/// <summary>The last few milliseconds of a sound that was stopped, faded to silence so the cut does not click.</summary>
internal readonly record struct FadeOut(AudioClip Clip, double Position, double Step, bool Loop, float Gain)
{
    /// <summary>About 5 ms at the output rate.</summary>
    public const int Frames = AudioSystem.SampleRate / 200;
}
