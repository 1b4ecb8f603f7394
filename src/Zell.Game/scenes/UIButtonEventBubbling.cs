using System.Collections;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// For a button nested in other pointer-aware elements: passes its pointer events and submits up
/// to the nearest ancestor that handles them, so a press on the inner button also reaches the outer one.
/// </summary>
public sealed class UIButtonEventBubbling : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ISubmitHandler
{
    public enum ButtonBubbleBehaviour { DoNotBubble = 0, BubbleWithoutTrigger = 1, BubbleAlways = 2 }

    public ButtonBubbleBehaviour buttonBubbleBehaviour = ButtonBubbleBehaviour.BubbleWithoutTrigger;

    /// <summary>Pass a submit on only once every key is up and the frame has ended.</summary>
    public bool DelaySubmitTilKeyUp;

    public bool hasButton;

    /// <summary>The object reacts to the press itself (its button has listeners bound).</summary>
    public bool hasEventTrigger;

    private Script? pendingSubmit;

    /// <summary>The object that took the last press.</summary>
    public SceneObject? pressTarget;

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        hasButton = button is not null;
        hasEventTrigger = hasButton && Owner.GetComponents<IPointerClickHandler>().Exists(h => h != this && h != button);
    }

    public void OnPointerDown(PointerEvent e)
    {
        Runtime.Log.Info("on pointer down");
        pressTarget = Owner;
        PassUp<IPointerDownHandler>(h => h.OnPointerDown(e));
    }

    public void OnPointerUp(PointerEvent e) => PassUp<IPointerUpHandler>(h => h.OnPointerUp(e));

    public void OnPointerClick(PointerEvent e) => PassUp<IPointerClickHandler>(h => h.OnPointerClick(e));

    public void OnSubmit()
    {
        if (!DelaySubmitTilKeyUp)
        {
            PassUp<ISubmitHandler>(h => h.OnSubmit());
            return;
        }
        StopScript(pendingSubmit);
        pendingSubmit = StartScript(SubmitAfterKeysUp());
    }

    private IEnumerator SubmitAfterKeysUp()
    {
        yield return Wait.Until(() => Runtime.Input.KeysHeld.Count == 0 && Runtime.Input.Gamepad.ButtonsHeld.Count == 0);
        yield return Wait.EndOfFrame;
        PassUp<ISubmitHandler>(h => h.OnSubmit());
    }

    private void PassUp<T>(Action<T> send) where T : class
    {
        if (!hasButton || Owner.Parent is null) return;
        switch (buttonBubbleBehaviour)
        {
            case ButtonBubbleBehaviour.DoNotBubble:
                return;
            case ButtonBubbleBehaviour.BubbleWithoutTrigger when hasEventTrigger:
                return;
            case ButtonBubbleBehaviour.BubbleAlways:
                Runtime.Log.Info("should be bubbleing");
                break;
        }
        for (var o = Owner.Parent; o is not null; o = o.Parent)
        {
            var handlers = o.GetComponents<T>();
            if (handlers.Count == 0) continue;
            foreach (var handler in handlers) send(handler);
            return;
        }
    }
}
