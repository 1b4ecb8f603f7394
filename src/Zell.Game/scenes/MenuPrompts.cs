using Zell.Engine.Input;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Shows which keys or pad buttons move, choose and go back, for the device used last; hidden
/// while the pointer is in use. Controls the player changed are named as they now are. The plate
/// is only as wide as its line, so it stays clear of the headings beside it.
/// </summary>
public sealed class MenuPrompts : Component
{
    public const string KEYS_TERM = "t_prompt_keys";
    public const string PAD_TERM = "t_prompt_pad";

    /// <summary>Room between the line and the plate's ends, in reference units.</summary>
    public const float PLATE_PADDING = 48f;

    /// <summary>Room kept free at the top-right corner, where the profile service shows its menu button, in reference units.</summary>
    public const float TOP_RIGHT_CLEARANCE = 100f;

    /// <summary>Plate widths are rounded up to steps of this many units, so few plates are drawn.</summary>
    public const float PLATE_STEP = 40f;

    public Localize? label;
    public CanvasGroup? group;

    /// <summary>Level data: the plate behind the line and its widest size.</summary>
    public Image? plate;
    public float maxPlateWidth = 760f;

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
            FitPlate();
            return;
        }
        var term = pad ? PAD_TERM : KEYS_TERM;
        if (label.Key != term) label.Key = term;
        FitPlate();
    }

    private void FitPlate()
    {
        if (plate is null || label?.GetComponent<RichText>() is not { } text) return;
        var wanted = MathF.Min(maxPlateWidth, MathF.Ceiling((text.RenderedBounds.Width + PLATE_PADDING) / PLATE_STEP) * PLATE_STEP);
        var rect = plate.RectTransform;
        if (MathF.Abs(rect.Size.X - wanted) < 0.5f) return;
        rect.SetWidth(wanted);
        plate.Sprite = MenuWidgets.RoundedPlate(Runtime.Drawing.Art, rect.Size);
    }
}
