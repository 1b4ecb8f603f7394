using System.Collections;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A GUI panel: a scene object with a canvas group that fades in and out as a whole, or brings
/// its transition items in one after another. Fades run on unscaled time, so they play while the
/// scene is frozen.
/// </summary>
public class ZellGUI : Component
{
    public const float ITEM_FADE_TIME = 0.4f;
    public const float ITEM_WAIT = 0.1f;
    public const float MAIN_MENU_FIRST_ITEMS_WAIT = 0.25f;
    public const float LAST_ITEM_WAIT = 0.5f;

    public enum GUIState { LOADING = 0, TRANS_IN = 1, ACTIVE = 2, TRANS_OUT = 3, DONE = 4 }

    /// <summary>Fade time of the whole panel.</summary>
    public float transitionTime = 0.25f;

    /// <summary>Items faded in one after another instead of the whole panel (level data; may be empty).</summary>
    public List<SceneObject> transitionItems = new();

    /// <summary>Keep the items' order and give the first two a longer wait (level data).</summary>
    public bool mainMenuTransition;

    /// <summary>The panel's canvas group, on the same object.</summary>
    public CanvasGroup? canvasGroup;

    public GUIState state = GUIState.LOADING;

    /// <summary>The canvas group, taken now if the panel has not been created yet (it may start inactive).</summary>
    private CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();

    protected override void Awake() => _ = Group;

    protected virtual void StartedTransIn() { }

    protected virtual void StartedActive() { }

    protected virtual void StartedTransOut() { }

    protected virtual void FinishedTransOut() { }

    /// <summary>Shows the panel at once, fully opaque and taking the pointer.</summary>
    public void SetActiveNow()
    {
        Owner.SetActive(true);
        Group.Alpha = 1f;
        Group.SetInteractionsAndRaycasts(true);
        state = GUIState.ACTIVE;
        StartedActive();
    }

    /// <summary>Fades the panel in, or its items one after another; does nothing while a fade-in runs.</summary>
    public IEnumerator TransInCR()
    {
        if (state == GUIState.TRANS_IN) yield break;
        state = GUIState.TRANS_IN;
        Owner.SetActive(true);
        StartedTransIn();
        var group = Group;
        if (transitionItems.Count == 0)
        {
            group.Alpha = 0f;
            yield return group.FadeAndSetEnabled(true, transitionTime);
            state = GUIState.ACTIVE;
            StartedActive();
            yield break;
        }

        foreach (var item in transitionItems) TrySetItemAlpha(item, 0f);
        group.Alpha = 1f;
        group.SetInteractionsAndRaycasts(false);
        var items = new List<SceneObject>(transitionItems);
        if (!mainMenuTransition) items.Shuffle();
        for (var i = 0; i < items.Count; i++)
        {
            TryFadeItem(items[i], 1f, ITEM_FADE_TIME);
            yield return Wait.RealSeconds(ItemWait(i, items.Count));
        }
        group.SetInteractionsAndRaycasts(true);
        state = GUIState.ACTIVE;
        StartedActive();
    }

    /// <summary>Fades the panel out and deactivates it; does nothing while a fade-out runs.</summary>
    public IEnumerator TransOutCR()
    {
        if (state == GUIState.TRANS_OUT) yield break;
        state = GUIState.TRANS_OUT;
        StartedTransOut();
        yield return Group.FadeAndSetEnabled(false, transitionTime);
        state = GUIState.DONE;
        Owner.SetActive(false);
        FinishedTransOut();
    }

    /// <summary>
    /// Fades the item's canvas group, UI text, image or raw image (the first it has) on unscaled
    /// time; false, with a log line, when it has none of them.
    /// </summary>
    public bool TryFadeItem(SceneObject item, float alpha, float time)
    {
        Tween? fade = item.GetComponent<CanvasGroup>() is { } group
            ? group.TweenAlpha(alpha, time)
            : FadeableGraphic(item)?.TweenAlpha(alpha, time);
        if (fade is null)
        {
            Runtime.Log.Warning("Failed to fade " + item.Name);
            return false;
        }
        fade.SetUpdate(unscaled: true);
        return true;
    }

    /// <summary>Sets the alpha of the same component <see cref="TryFadeItem"/> would fade, at once.</summary>
    public bool TrySetItemAlpha(SceneObject item, float alpha)
    {
        if (item.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            return true;
        }
        if (FadeableGraphic(item) is { } graphic)
        {
            graphic.Alpha = alpha;
            return true;
        }
        Runtime.Log.Warning("Failed to set alpha " + item.Name);
        return false;
    }

    private float ItemWait(int index, int count)
    {
        if (index == count - 1) return LAST_ITEM_WAIT;
        return mainMenuTransition && index < 2 ? MAIN_MENU_FIRST_ITEMS_WAIT : ITEM_WAIT;
    }

    private static Graphic? FadeableGraphic(SceneObject item) =>
        (Graphic?)item.GetComponent<RichText>() ?? (Graphic?)item.GetComponent<Image>() ?? item.GetComponent<RawImage>();
}
