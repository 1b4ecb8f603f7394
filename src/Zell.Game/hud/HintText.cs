using Zell.Engine.Input;
using Zell.Engine.Localization;

namespace Zell;

/// <summary>
/// A hint as the device in use needs it: after pointer use the hint's own term (taps, swipes,
/// holds); after keyboard or controller use its KEY_keys form, where {up}, {sneak}, {jump} and
/// {interact} become the player's own first key or button for that move.
/// </summary>
public static class HintText
{
    public const string KEYS_SUFFIX = "_keys";

    private static readonly (string Token, InputAction Action)[] Controls =
    [
        ("{up}", InputAction.Up), ("{sneak}", InputAction.Sneak), ("{jump}", InputAction.Jump), ("{interact}", InputAction.Interact),
    ];

    /// <summary>The text to show for the device, or null when the hint's own term serves (pointer use, or no keys form).</summary>
    public static string? ForDevice(Localizer terms, InputBindings bindings, string key, InputDevice device)
    {
        if (device == InputDevice.Pointer || key.Length == 0 || !terms.Table.Contains(key + KEYS_SUFFIX)) return null;
        var text = terms.Lookup(key + KEYS_SUFFIX);
        foreach (var (token, action) in Controls)
            if (text.Contains(token, StringComparison.Ordinal)) text = text.Replace(token, Name(terms, bindings[action], action, device), StringComparison.Ordinal);
        return text;
    }

    private static string Name(Localizer terms, InputBindings.Binding row, InputAction action, InputDevice device)
    {
        if (device == InputDevice.Pad) return row.Buttons.Count > 0 ? ControlNames.Name(terms, row.Buttons[0]) : terms.Lookup(ControlNames.ActionTerm(action));
        return row.Keys.Count > 0 ? ControlNames.Name(terms, row.Keys[0]) : terms.Lookup(ControlNames.ActionTerm(action));
    }
}
