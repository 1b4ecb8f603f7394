namespace Zell.Engine.Tweening;

/// <summary>Chained settings for any tween; each returns the tween itself.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Unscaled tweens run on while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Sets the kill key; a scene object or component target also ends the tween quietly once destroyed.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Ends the tween quietly as soon as <paramref name="isAlive"/> turns false (checked each step, instead of the target's own state).</summary>
    public static T SetAliveCheck<T>(this T tween, Func<bool> isAlive) where T : Tween
    {
        tween.AliveCheck = isAlive;
        return tween;
    }

    /// <summary>False keeps the tween after it completes, so it can be restarted or rewound.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Called each time the tween reaches its end (once per play-through).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }
}
