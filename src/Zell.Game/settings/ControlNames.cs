using Zell.Engine.Input;
using Zell.Engine.Localization;

namespace Zell;

/// <summary>
/// What a key or pad button is called on screen: letters, digits and function keys as printed on
/// them, every other key and every pad button by its term.
/// </summary>
public static class ControlNames
{
    public static string ActionTerm(InputAction action) => "t_act_" + action.ToString().ToLowerInvariant();

    public static string KeyTerm(Key key) => "t_key_" + key.ToString().ToLowerInvariant();

    public static string ButtonTerm(GamepadButton button) => "t_pad_" + button.ToString().ToLowerInvariant();

    /// <summary>Keys whose caps show a letter, a digit or a function number.</summary>
    public static bool IsPrinted(Key key) => key is >= Key.A and <= Key.Z or >= Key.D0 and <= Key.D9 or >= Key.F1 and <= Key.F12;

    public static string Name(Localizer terms, Key key) =>
        IsPrinted(key) ? key is >= Key.D0 and <= Key.D9 ? key.ToString()[1..] : key.ToString() : terms.Lookup(KeyTerm(key));

    public static string Name(Localizer terms, GamepadButton button) => terms.Lookup(ButtonTerm(button));

    /// <summary>An action's controls for a list: its keys, or its pad buttons.</summary>
    public static string Keys(Localizer terms, InputBindings.Binding row)
    {
        var held = row.Modifiers is { Count: > 0 } modifiers ? Name(terms, modifiers[0]) + "+" : "";
        return string.Join(", ", row.Keys.Select(k => held + Name(terms, k)));
    }

    public static string Buttons(Localizer terms, InputBindings.Binding row) => string.Join(", ", row.Buttons.Select(b => Name(terms, b)));
}
