using Zell.Engine.Tweening;

namespace Zell.Engine.Audio;

/// <summary>Volume fades of an audio source; the source is the tween's target.</summary>
public static class AudioSourceTweens
{
    public static Tweener<float> TweenVolume(this AudioSource source, float volume, float duration)
        => source.Runtime.Tweens.To(() => source.Volume, v => source.Volume = v, volume, duration).SetTarget(source);
}
