using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Shows which keys or pad buttons move, choose and go back, for the device used last; hidden while the pointer is in use.</summary>
public sealed class MenuPrompts : Component
{
    public const string KEYS_TERM = "t_prompt_keys";
    public const string PAD_TERM = "t_prompt_pad";

    public MenuNavigator? navigator;
    public Localize? label;
    public CanvasGroup? group;

    protected override void Update()
    {
        if (navigator is null || label is null || group is null) return;
        var device = navigator.LastDevice;
        group.Alpha = device == MenuDevice.Pointer ? 0f : 1f;
        var term = device == MenuDevice.Pad ? PAD_TERM : KEYS_TERM;
        if (label.Key != term) label.Key = term;
    }
}
