using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Drives the UI focus from the keys and the pad: moves, steps and submits, and hands "back" and
/// "pause" to the scene, which says whether it took them.
/// </summary>
public sealed class MenuNavigator : Component
{
    private readonly MenuInput input = new();

    /// <summary>Back (Esc, B); null or false leaves it unused.</summary>
    public Func<bool>? onCancel;

    /// <summary>Pause (Esc, Start); asked only when back was not taken.</summary>
    public Func<bool>? onPause;

    /// <summary>The device the player used last here.</summary>
    public MenuDevice LastDevice => input.LastDevice;

    protected override void Update()
    {
        var commands = input.Read(Runtime.Input);
        if (commands == MenuCommand.None) return;
        var navigation = Runtime.UI.Navigation;
        if (commands.HasFlag(MenuCommand.Up)) navigation.Move(NavigationDirection.Up);
        if (commands.HasFlag(MenuCommand.Down)) navigation.Move(NavigationDirection.Down);
        if (commands.HasFlag(MenuCommand.Left)) navigation.Move(NavigationDirection.Left);
        if (commands.HasFlag(MenuCommand.Right)) navigation.Move(NavigationDirection.Right);
        if (commands.HasFlag(MenuCommand.Next)) navigation.Step(1);
        if (commands.HasFlag(MenuCommand.Previous)) navigation.Step(-1);
        if (commands.HasFlag(MenuCommand.Submit) && !navigation.Submit()) navigation.Step(1);
        var cancelled = commands.HasFlag(MenuCommand.Cancel) && onCancel?.Invoke() == true;
        if (!cancelled && commands.HasFlag(MenuCommand.Pause)) onPause?.Invoke();
    }
}
