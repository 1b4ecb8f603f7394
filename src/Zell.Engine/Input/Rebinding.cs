using System.Text;

namespace Zell.Engine.Input;

/// <summary>
/// Changes the bindings table one control at a time: an action's keys (or pad buttons) become
/// the one chosen, unless another action read at the same time already has it (menus
/// read the menu actions, play reads the walking ones; back and pause share Escape on purpose).
/// The changes are written to and read from one line of text.
/// </summary>
public static class Rebinding
{
    private static readonly InputAction[] MenuActions =
        [InputAction.Up, InputAction.Down, InputAction.Left, InputAction.Right, InputAction.Confirm, InputAction.Cancel, InputAction.Pause, InputAction.Next, InputAction.Previous];

    private static readonly InputAction[] PlayActions =
        [InputAction.Up, InputAction.WalkLeft, InputAction.WalkRight, InputAction.Sneak, InputAction.Jump, InputAction.Interact, InputAction.Throw, InputAction.Pause];

    /// <summary>Actions that may share a control: one press both goes back and pauses.</summary>
    private static bool SharedOnPurpose(InputAction a, InputAction b) =>
        (a, b) is (InputAction.Cancel, InputAction.Pause) or (InputAction.Pause, InputAction.Cancel);

    /// <summary>The actions read together with <paramref name="action"/>.</summary>
    public static IEnumerable<InputAction> ReadWith(InputAction action) =>
        MenuActions.Contains(action) ? PlayActions.Contains(action) ? MenuActions.Union(PlayActions) : MenuActions : PlayActions;

    /// <summary>Makes the key the action's only key; refused (naming the action that has it) on a conflict.</summary>
    public static bool TryBindKey(InputBindings bindings, InputAction action, Key key, out InputAction? conflict)
    {
        conflict = Holder(bindings, action, row => row.Keys.Contains(key) && row.Modifiers is not { Count: > 0 });
        if (conflict is not null || key == Key.None) return false;
        var row = bindings[action];
        bindings.Bind(row with { Keys = [key], Modifiers = null });
        return true;
    }

    /// <summary>Makes the pad button the action's only button; refused on a conflict.</summary>
    public static bool TryBindButton(InputBindings bindings, InputAction action, GamepadButton button, out InputAction? conflict)
    {
        conflict = Holder(bindings, action, row => row.Buttons.Contains(button));
        if (conflict is not null) return false;
        var row = bindings[action];
        bindings.Bind(row with { Buttons = [button] });
        return true;
    }

    /// <summary>Puts every row back as the game ships it.</summary>
    public static void Reset(InputBindings bindings)
    {
        foreach (var row in new InputBindings().Rows)
            if (row is not null) bindings.Bind(row);
    }

    /// <summary>The rows that differ from the game's own, as "Action=keys/buttons;..." (empty when none do).</summary>
    public static string Save(InputBindings bindings)
    {
        var shipped = new InputBindings();
        var text = new StringBuilder();
        foreach (var action in Enum.GetValues<InputAction>())
        {
            var row = bindings[action];
            var original = shipped[action];
            if (row.Keys.SequenceEqual(original.Keys) && row.Buttons.SequenceEqual(original.Buttons)) continue;
            if (text.Length > 0) text.Append(';');
            text.Append(action).Append('=').Append(string.Join(',', row.Keys)).Append('/').Append(string.Join(',', row.Buttons));
        }
        return text.ToString();
    }

    /// <summary>
    /// The game's rows with the saved changes over them. Unknown names are skipped, and a line whose
    /// changes clash is not used at all, so a damaged line never leaves controls unusable.
    /// </summary>
    public static void Load(InputBindings bindings, string saved)
    {
        Reset(bindings);
        foreach (var entry in saved.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            if (parts.Length != 2 || !Enum.TryParse<InputAction>(parts[0], out var action) || !Enum.IsDefined(action)) continue;
            var controls = parts[1].Split('/');
            if (controls.Length != 2) continue;
            var shipped = new InputBindings()[action];
            if (controls[0] != string.Join(',', shipped.Keys) && Enum.TryParse<Key>(controls[0], out var key) && Enum.IsDefined(key) && key != Key.None)
                bindings.Bind(bindings[action] with { Keys = [key], Modifiers = null });
            if (controls[1] != string.Join(',', shipped.Buttons) && Enum.TryParse<GamepadButton>(controls[1], out var button) && Enum.IsDefined(button))
                bindings.Bind(bindings[action] with { Buttons = [button] });
        }
        if (HasConflict(bindings)) Reset(bindings);
    }

    /// <summary>Whether two actions read together share a key or a pad button.</summary>
    public static bool HasConflict(InputBindings bindings) =>
        Enum.GetValues<InputAction>().Any(action =>
            bindings[action].Keys.Any(k => Holder(bindings, action, row => row.Keys.Contains(k) && row.Modifiers is not { Count: > 0 } && bindings[action].Modifiers is not { Count: > 0 }) is not null)
            || bindings[action].Buttons.Any(b => Holder(bindings, action, row => row.Buttons.Contains(b)) is not null));

    private static InputAction? Holder(InputBindings bindings, InputAction action, Func<InputBindings.Binding, bool> has)
    {
        foreach (var other in ReadWith(action))
            if (other != action && !SharedOnPurpose(action, other) && has(bindings[other])) return other;
        return null;
    }
}
