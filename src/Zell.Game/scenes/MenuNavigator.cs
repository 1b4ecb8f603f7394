using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Drives the UI focus from the keys and the pad: moves, steps and submits, ticking softly when
/// the focus moves, and hands "back" and "pause" to the scene, which says whether it took them.
/// </summary>
public sealed class MenuNavigator : Component
{
    /// <summary>Back (Esc, B); null or false leaves it unused.</summary>
    public Func<bool>? onCancel;

    /// <summary>Pause (Esc, Start); asked only when back was not taken.</summary>
    public Func<bool>? onPause;

    /// <summary>Whether the focus moves and submits now (always when unset); in play the keys walk the girl instead.</summary>
    public Func<bool>? focusActive;

    protected override void Update()
    {
        var commands = MenuInput.Read(Runtime.Gestures.Actions);
        if (commands == MenuCommand.None || KeyCapture.Of(Runtime).Active) return;
        if (focusActive?.Invoke() != false) Navigate(commands);
        var cancelled = commands.HasFlag(MenuCommand.Cancel) && onCancel?.Invoke() == true;
        if (!cancelled && commands.HasFlag(MenuCommand.Pause)) onPause?.Invoke();
    }

    private void Navigate(MenuCommand commands)
    {
        var navigation = Runtime.UI.Navigation;
        var moved = false;
        if (commands.HasFlag(MenuCommand.Up)) moved |= navigation.Move(NavigationDirection.Up);
        if (commands.HasFlag(MenuCommand.Down)) moved |= navigation.Move(NavigationDirection.Down);
        if (commands.HasFlag(MenuCommand.Left)) moved |= navigation.Move(NavigationDirection.Left);
        if (commands.HasFlag(MenuCommand.Right)) moved |= navigation.Move(NavigationDirection.Right);
        if (commands.HasFlag(MenuCommand.Next)) moved |= navigation.Step(1);
        if (commands.HasFlag(MenuCommand.Previous)) moved |= navigation.Step(-1);
        if (commands.HasFlag(MenuCommand.Submit) && !navigation.Submit()) moved |= navigation.Step(1);
        if (moved) UISounds.Play(Owner, UISounds.FOCUS);
    }
}
