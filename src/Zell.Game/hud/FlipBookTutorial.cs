using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A gesture shown as a short flip-book of pictures: it fades in, then cycles its pictures until
/// it is faded out again.
/// </summary>
public abstract class FlipBookTutorial : Component
{
    public const float FADE_TIME = 0.5f;

    public SpriteRenderer? myRenderer;
    public bool running;

    private Script? flipping;
    private Tween? fade;

    /// <summary>The action whose key or button makes the move on keys or pad.</summary>
    public abstract InputAction Move { get; }

    /// <summary>The picture shown before the fade-in.</summary>
    protected abstract Sprite? FirstPicture { get; }

    /// <summary>The pictures of one cycle with how long each shows.</summary>
    protected abstract IEnumerable<(Sprite? Picture, float Seconds)> Cycle();

    /// <summary>Seconds waited on the first picture before the fade-in.</summary>
    protected virtual float WaitBeforeFade => 0f;

    /// <summary>The fade-in itself sets <see cref="running"/>.</summary>
    protected virtual bool RunsOnTransIn => true;

    protected override void Start()
    {
        myRenderer = GetComponent<SpriteRenderer>();
        if (myRenderer is null) return;
        myRenderer.SetAlpha(0f);
        myRenderer.Sprite = FirstPicture;
    }

    /// <summary>Starts the fade-in and the endless cycle.</summary>
    public void StartTransIn()
    {
        StopScript(flipping);
        flipping = StartScript(TransIn());
    }

    public IEnumerator TransIn()
    {
        myRenderer ??= GetComponent<SpriteRenderer>();
        if (myRenderer is null) yield break;
        myRenderer.Sprite = FirstPicture;
        if (RunsOnTransIn) running = true;
        if (WaitBeforeFade > 0f) yield return Wait.Seconds(WaitBeforeFade);
        fade?.Kill();
        fade = myRenderer.TweenAlpha(1f, FADE_TIME);
        yield return Wait.For(fade);
        while (true)
        {
            foreach (var (picture, seconds) in Cycle())
            {
                myRenderer.Sprite = picture;
                yield return Wait.Seconds(seconds);
            }
        }
    }

    public virtual void TransOut()
    {
        StopScript(flipping);
        flipping = null;
        running = false;
        fade?.Kill();
        fade = myRenderer?.TweenAlpha(0f, FADE_TIME);
    }
}
