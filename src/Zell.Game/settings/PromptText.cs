using Zell.Engine.Input;
using Zell.Engine.Localization;

namespace Zell;

/// <summary>
/// The menu's prompt line for controls the player changed: the first key or pad button of each
/// menu action with what it does. Unchanged controls keep the prompt's own translated line.
/// </summary>
public static class PromptText
{
    public const string MOVE_TERM = "t_prompt_move";
    public const string CHOOSE_TERM = "t_prompt_choose";
    public const string BACK_TERM = "t_prompt_back";

    private static readonly InputAction[] Shown = [InputAction.Up, InputAction.Down, InputAction.Left, InputAction.Right, InputAction.Confirm, InputAction.Cancel];

    /// <summary>Whether the menu actions still have the game's own controls for that device.</summary>
    public static bool IsShipped(InputBindings bindings, bool pad)
    {
        var shipped = new InputBindings();
        return Shown.All(a => pad ? bindings[a].Buttons.SequenceEqual(shipped[a].Buttons) : bindings[a].Keys.SequenceEqual(shipped[a].Keys));
    }

    public static string Compose(Localizer terms, InputBindings bindings, bool pad)
    {
        string First(InputAction action)
        {
            var row = bindings[action];
            if (pad) return row.Buttons.Count > 0 ? ControlNames.Name(terms, row.Buttons[0]) : "";
            return row.Keys.Count > 0 ? ControlNames.Name(terms, row.Keys[0]) : "";
        }
        var move = string.Join("/", new[] { InputAction.Up, InputAction.Down, InputAction.Left, InputAction.Right }.Select(First));
        return move + ": " + terms.Lookup(MOVE_TERM) + " · " + First(InputAction.Confirm) + ": " + terms.Lookup(CHOOSE_TERM) + " · " + First(InputAction.Cancel) + ": " + terms.Lookup(BACK_TERM);
    }
}
