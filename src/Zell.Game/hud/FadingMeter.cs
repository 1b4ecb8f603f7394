using System.Collections;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>A meter that redraws itself each frame from its values and fades as a whole through <see cref="masterAlpha"/>.</summary>
public abstract class FadingMeter : Component
{
    public float masterAlpha = 1f;

    protected override void Update() => SyncBarVals();

    public abstract void SyncBarVals();

    /// <summary>Starts a fade of the master alpha and forgets it.</summary>
    public void StartFade(float target, float duration) => StartScript(FadeScript(target, duration));

    public IEnumerator FadeAndWait(float target, float duration)
    {
        yield return FadeScript(target, duration);
    }

    /// <summary>Tweens the master alpha from where it is to the target with the default ease and waits for it.</summary>
    public IEnumerator FadeScript(float target, float duration)
    {
        yield return Runtime.Tweens.To(() => masterAlpha, a => masterAlpha = a, target, duration).SetTarget(this);
    }
}
