/*
 * Showing and hiding each build a tween sequence whose callbacks advance state, and state in turn
 * decides whether a new request may replace the running sequence. Only one sequence is kept, in
 * currSequence, and it is killed before another is built. Initialize sets the two slide positions,
 * so it has to run before the first ShowMessage.
 */
using Zell.Engine.Audio;
using Zell.Engine.Objects;
using Zell.Engine.Platform;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A result banner of the HUD: asked to show, it slides in, stays, and slides back out by
/// itself; asked to hide, it slides out from wherever it is.
/// </summary>
public sealed class MicroResult : Component
{
    public const int STATE_MOVING_IN = 1;
    public const int STATE_SHOWN = 2;
    public const int STATE_HIDDEN = 3;
    public const int STATE_MOVING_OUT = 4;
    public const float SLIDE_TIME = 0.5f;

    public CanvasGroup? canvasGroup;
    public float inPositionX;
    public float outPositionX;
    public float totalDuration = 3.5f;
    public AudioSource? sound;
    public HapticKind haptic = HapticKind.Success;
    public Sequence? currSequence;
    public Ease motionEase = Ease.OutQuart;
    public int state = STATE_HIDDEN;

    protected override void Awake() => canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>
    /// Places the banner at its out position, matching the initial STATE_HIDDEN.
    /// </summary>
    public void Initialize(float setInPositon, float setOutPosition, float setTotalDuration)
    {
        inPositionX = setInPositon;
        outPositionX = setOutPosition;
        totalDuration = setTotalDuration;
        Owner.Position = Owner.Position with { X = outPositionX };
    }

    public void ShowMessage()
    {
        sound?.Play();
        Runtime.Services.Get<IHaptics>()?.Play(haptic);
        // A repeated request replays the sound and haptic but does not restart the stay. A banner
        // on its way out does go on, and turns back from where it is.
        if (state is STATE_MOVING_IN or STATE_SHOWN) return;
        currSequence?.Kill();
        state = STATE_MOVING_IN;
        // The 1f covers the two slides of SLIDE_TIME: a totalDuration of 3.5 gives 0.5 s in, 2.5 s
        // shown and 0.5 s out.
        currSequence = Runtime.Tweens.Sequence()
            .Append(Slide(inPositionX))
            .AppendCallback(() => state = STATE_SHOWN)
            .AppendInterval(totalDuration - 1f)
            .AppendCallback(() => state = STATE_MOVING_OUT)
            .Append(Slide(outPositionX))
            .AppendCallback(() => state = STATE_HIDDEN)
            .SetAutoKill(false)
            .SetTarget(this);
    }

    public void HideMessage()
    {
        if (state is STATE_HIDDEN or STATE_MOVING_OUT) return;
        // Drops the show sequence's pending callbacks, which would otherwise still change state
        // and move the banner.
        currSequence?.Kill();
        state = STATE_MOVING_OUT;
        currSequence = Runtime.Tweens.Sequence()
            .Append(Slide(outPositionX))
            .AppendCallback(() => state = STATE_HIDDEN)
            .SetAutoKill(false)
            .SetTarget(this);
    }

    private Tween Slide(float x) => Owner.TweenMoveX(x, SLIDE_TIME).SetEase(motionEase);
}
