using System.Collections;
using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The hint bar: a help button comes up when a hint is handed in; a tap unrolls the pill to the
/// width of the hint and fades the text in, another tap rolls it back. A new hint handed in while
/// one is shown rolls the bar back first; the new text shows on the next tap. After keyboard or
/// controller use the message names the player's keys or buttons (<see cref="HintText"/>). The close
/// mark rides the pill's moving end, where the message ends; in a right-to-left language the
/// template mirrors the bar into the other corner and the pill unrolls to the left.
/// </summary>
public sealed class HelpBar : Component
{
    public enum HelpButtonState { DISABLED = 0, TRANSITIONING = 1, HELP_READY = 2, HINT_DISPLAYED = 3 }

    /// <summary>Extra width of the tappable area beyond the unrolled length.</summary>
    public const float BACKING_EXTRA_WIDTH = 200f;

    public RoundedBarUI? roundedBar;
    public HelpButtonState helpState = HelpButtonState.DISABLED;
    public RichText? helpText;
    public RichText? hintMessageText;
    public Localize? localizer;
    public Image? closeX;
    public Button? backingButton;
    public RectTransform? backingButtonRect;
    public float maxButtonAlpha = 0.9f;
    public float fadeTime = 0.25f;
    public string nextHintStr = "";
    public string nextHintKey = "";

    /// <summary>The bar's group: the pill, its caps and the help label.</summary>
    public CanvasGroup? barGroup;

    private Graphic? backingGraphic;
    private (InputDevice Device, string Language)? shownFor;

    protected override void Awake()
    {
        roundedBar = GetComponent<RoundedBarUI>();
        barGroup ??= GetComponent<CanvasGroup>();
        if (backingButton is not null)
        {
            backingButtonRect = backingButton.Owner.GetComponent<RectTransform>();
            backingGraphic = backingButton.Owner.GetComponent<Graphic>();
            backingButton.Clicked += ButtonClicked;
        }
    }

    protected override void OnEnable()
    {
        helpState = HelpButtonState.DISABLED;
        SetAlpha(closeX, 0f);
        SetAlpha(hintMessageText, 0f);
        SetAlpha(helpText, 0f);
        roundedBar?.SetFillAmount(0f);
        if (barGroup is not null) barGroup.Alpha = 0f;
        SetInteractable(false);
    }

    protected override void Update()
    {
        if (roundedBar is not null && backingButtonRect is not null)
            backingButtonRect.SetWidth(roundedBar.GetFillLength() + BACKING_EXTRA_WIDTH);
        if (roundedBar is not null && closeX is not null)
            closeX.Owner.Position = closeX.Owner.Position with { X = roundedBar.GetCapXY().X };
        // While nothing is shown the bar's corner takes no presses: they belong to the world.
        if (backingGraphic is not null) backingGraphic.RaycastTarget = helpState != HelpButtonState.DISABLED;
        if (shownFor is not null && shownFor != (Runtime.Gestures.LastDevice, Runtime.UI.Localization.CurrentLanguage)) ShowMessageForDevice();
        UpdateState();
    }

    public void SetHint(string hint, string key)
    {
        nextHintStr = hint ?? "";
        nextHintKey = key ?? "";
    }

    public void ButtonClicked()
    {
        if (helpState == HelpButtonState.HINT_DISPLAYED)
        {
            UISounds.Play(Owner, UISounds.BACK);
            StartScript(ShrinkHintBar());
        }
        else if (helpState == HelpButtonState.HELP_READY)
        {
            UISounds.Play(Owner, UISounds.CLICK);
            StartScript(ShowHintMessage());
        }
    }

    public void HideHints()
    {
        StopAllScripts();
        foreach (var target in new Component?[] { closeX, helpText, hintMessageText, barGroup })
            if (target is not null) Runtime.Tweens.Kill(target);
        StartScript(HideHintsCR());
    }

    public void UpdateState()
    {
        if (helpState == HelpButtonState.HINT_DISPLAYED && nextHintKey != (localizer?.Key ?? ""))
            StartScript(ShrinkHintBar());
        else if (helpState == HelpButtonState.DISABLED && nextHintKey.Length > 0)
            StartScript(ShowHelpButton());
    }

    public float GetMessageWidth() => hintMessageText?.RenderedBounds.Width ?? 0f;

    /// <summary>Puts the message in the words of the device used last; a message already unrolled takes its new width at once.</summary>
    private void ShowMessageForDevice()
    {
        if (localizer is null || hintMessageText is null) return;
        var device = Runtime.Gestures.LastDevice;
        var terms = Runtime.UI.Localization;
        var composed = HintText.ForDevice(terms, Runtime.Gestures.Actions.Bindings, localizer.Key, device);
        // The label's own term comes back when it is enabled again.
        localizer.Enabled = composed is null;
        if (composed is not null) hintMessageText.Text = composed;
        hintMessageText.Rebuild();
        if (helpState == HelpButtonState.HINT_DISPLAYED && roundedBar is not null)
            roundedBar.SetFillLength(GetMessageWidth());
        shownFor = (device, terms.CurrentLanguage);
    }

    public IEnumerator ShowHelpButton()
    {
        BeginTransition();
        roundedBar?.SetFillAmount(0f);
        SetAlpha(closeX, 0f);
        SetAlpha(hintMessageText, 0f);
        if (barGroup is not null)
        {
            barGroup.Alpha = 0f;
            barGroup.TweenAlpha(maxButtonAlpha, fadeTime);
        }
        yield return Fade(helpText, 1f);
        EndTransition(HelpButtonState.HELP_READY);
    }

    public IEnumerator ShowHintMessage()
    {
        BeginTransition();
        Globals.GetInstance(Runtime)?.analyticsManager?.HintButtonClicked(nextHintKey);
        if (localizer is not null) localizer.Key = nextHintKey;
        ShowMessageForDevice();
        var target = roundedBar?.CalcFillForLength(GetMessageWidth()) ?? 0f;
        Fade(helpText, 0f);
        yield return TweenFill(target);
        Fade(closeX, maxButtonAlpha);
        yield return Fade(hintMessageText, 1f);
        EndTransition(HelpButtonState.HINT_DISPLAYED);
    }

    public IEnumerator ShrinkHintBar()
    {
        BeginTransition();
        Fade(closeX, 0f);
        Fade(hintMessageText, 0f);
        Fade(helpText, 1f);
        yield return TweenFill(0f);
        EndTransition(HelpButtonState.HELP_READY);
    }

    public IEnumerator HideHintsCR()
    {
        BeginTransition();
        Fade(closeX, 0f);
        Fade(hintMessageText, 0f);
        barGroup?.TweenAlpha(0f, fadeTime);
        yield return Fade(helpText, 0f);
        helpState = HelpButtonState.DISABLED;
    }

    private void BeginTransition()
    {
        helpState = HelpButtonState.TRANSITIONING;
        SetInteractable(false);
    }

    private void EndTransition(HelpButtonState state)
    {
        helpState = state;
        SetInteractable(true);
    }

    private void SetInteractable(bool interactable)
    {
        if (backingButton is not null) backingButton.Interactable = interactable;
    }

    private Tween? Fade(Graphic? graphic, float alpha) => graphic?.TweenAlpha(alpha, fadeTime);

    private Tween TweenFill(float target) =>
        Runtime.Tweens.To(() => roundedBar?.fillAmount ?? 0f, f => roundedBar?.SetFillAmount(f), target, fadeTime).SetTarget(this);

    private static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is not null) graphic.Alpha = alpha;
    }
}
