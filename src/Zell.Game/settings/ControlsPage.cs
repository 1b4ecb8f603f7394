/*
 * Lets the player rebind actions through a small waiting state that Update drives each frame.
 * StartWaiting notes the action and device and turns key capture on; from the next frame Listen
 * looks for a press, tries to bind it and ends the wait through StopWaiting. Successful binds and
 * resets go through Store into the player record, while Update redraws the rows from the live
 * bindings.
 */
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The controls list: each action with its keys and its pad buttons. Pressing one waits for the
/// next key or button and binds it, unless another action already uses it; Escape or Start stops
/// waiting (they always pause and go back). The changes are saved in the player's record.
/// </summary>
public sealed class ControlsPage : Component
{
    public const string PRESS_KEY_TERM = "t_ctl_press_key";
    public const string PRESS_BUTTON_TERM = "t_ctl_press_button";
    public const string TAKEN_TERM = "t_ctl_taken";

    /// <summary>Every action but pause, which stays on Escape and Start.</summary>
    public static readonly InputAction[] Rebindable = Enum.GetValues<InputAction>().Where(a => a != InputAction.Pause).ToArray();

    /// <summary>
    /// This class only reads the list; whoever builds the page adds the rows and their texts.
    /// </summary>
    public readonly List<(InputAction Action, RichText Keys, RichText Buttons)> rows = new();
    public RichText? status;

    private (InputAction Action, bool Pad)? waiting;
    /// <summary>
    /// The frame in which waiting began. Update listens only in later ones, so the press that chose
    /// the row is not taken as the new binding: a wait begun in frame 100 first listens in 101.
    /// </summary>
    private long waitingSince;
    private string message = "";

    public bool IsWaiting => waiting is not null;

    public void StartWaiting(InputAction action, bool pad)
    {
        waiting = (action, pad);
        waitingSince = Time.FrameCount;
        message = Runtime.UI.Localization.Lookup(pad ? PRESS_BUTTON_TERM : PRESS_KEY_TERM);
        KeyCapture.Of(Runtime).Active = true;
    }

    public void ResetControls()
    {
        Rebinding.Reset(Runtime.Gestures.Actions.Bindings);
        Store();
        message = "";
    }

    /// <summary>
    /// Closing the page in the middle of a wait must also release key capture, which would
    /// otherwise stay active.
    /// </summary>
    protected override void OnDisable() => StopWaiting();

    protected override void Update()
    {
        if (waiting is { } wanted && Time.FrameCount > waitingSince) Listen(wanted.Action, wanted.Pad);
        var terms = Runtime.UI.Localization;
        var bindings = Runtime.Gestures.Actions.Bindings;
        foreach (var (action, keys, buttons) in rows)
        {
            // Read afresh every frame, so a rebind, a reset or a change of language shows without
            // any notification.
            Show(keys, ControlNames.Keys(terms, bindings[action]));
            Show(buttons, ControlNames.Buttons(terms, bindings[action]));
        }
        if (status is not null) Show(status, message);
    }

    private void Listen(InputAction action, bool pad)
    {
        var input = Runtime.Input;
        // Tested first and on both devices, so Escape also cancels a wait for a pad button and
        // neither control can be bound here.
        if (input.KeysDown.Contains(Key.Escape) || input.Gamepad.ButtonsDown.Contains(GamepadButton.Start))
        {
            StopWaiting();
            message = "";
            return;
        }
        InputAction? holder = null;
        bool bound;
        if (pad)
        {
            // Nothing pressed on the wanted device keeps the wait going; presses on the other one
            // are ignored.
            if (input.Gamepad.ButtonsDown.Count == 0) return;
            bound = Rebinding.TryBindButton(Runtime.Gestures.Actions.Bindings, action, input.Gamepad.ButtonsDown.First(), out holder);
        }
        else
        {
            if (input.KeysDown.Count == 0) return;
            bound = Rebinding.TryBindKey(Runtime.Gestures.Actions.Bindings, action, input.KeysDown.First(), out holder);
        }
        StopWaiting();
        var terms = Runtime.UI.Localization;
        // A refused bind must come with a holder, since its name completes the message. The wait
        // is over by then, so the player has to choose the row again.
        message = bound ? "" : terms.Lookup(TAKEN_TERM) + " " + terms.Lookup(ControlNames.ActionTerm(holder!.Value));
        if (bound) Store();
    }

    private void StopWaiting()
    {
        waiting = null;
        KeyCapture.Of(Runtime).Active = false;
    }

    private void Store()
    {
        if (Globals.GetInstance(Runtime) is not { } globals) return;
        globals.currPlayerData.SetStringValue(SettingsEffects.KEY_BINDINGS_STR, Rebinding.Save(Runtime.Gestures.Actions.Bindings));
        globals.SavePlayerData();
    }

    private static void Show(RichText text, string value)
    {
        if (text.Text != value) text.Text = value;
    }
}
