using Zell.Engine.Input;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Shows which keys or pad buttons move, choose and go back, for the device used last; hidden
/// while the pointer is in use. Controls the player changed are named as they now are.
/// </summary>
public sealed class MenuPrompts : Component
{
    public const string KEYS_TERM = "t_prompt_keys";
    public const string PAD_TERM = "t_prompt_pad";

    public Localize? label;
    public CanvasGroup? group;

    protected override void Update()
    {
        if (label is null || group is null) return;
        var device = Runtime.Gestures.LastDevice;
        group.Alpha = device == InputDevice.Pointer ? 0f : 1f;
        var pad = device == InputDevice.Pad;
        var bindings = Runtime.Gestures.Actions.Bindings;
        label.Enabled = PromptText.IsShipped(bindings, pad);
        if (!label.Enabled)
        {
            if (label.GetComponent<RichText>() is { } text) text.Text = PromptText.Compose(Runtime.UI.Localization, bindings, pad);
            return;
        }
        var term = pad ? PAD_TERM : KEYS_TERM;
        if (label.Key != term) label.Key = term;
    }
}
