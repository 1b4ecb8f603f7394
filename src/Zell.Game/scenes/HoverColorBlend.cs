using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Blends a colour toward a hover colour while the pointer or the keyboard and pad focus is on a
/// button; a full change takes a tenth of a second of real time.
/// </summary>
public abstract class HoverColorBlend : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Color normalColor;

    public Color hoverColor = Color.White;

    public bool ignoreAlpha = true;

    public bool isHovering;

    public float colorWeight;

    /// <summary>The button whose keyboard or pad focus counts as hovering (level data; may be empty).</summary>
    public Button? focusSource;

    /// <summary>The colour being blended; null while there is nothing to colour.</summary>
    protected abstract Color? Current { get; set; }

    protected override void Awake()
    {
        if (Current is { } color) normalColor = color;
    }

    public void OnPointerEnter(PointerEvent e) => isHovering = true;

    public void OnPointerExit(PointerEvent e) => isHovering = false;

    protected override void OnDisable() => isHovering = false;

    protected override void Update()
    {
        if (Current is not { } current) return;
        var hovering = isHovering || focusSource is { IsFocused: true };
        colorWeight = Pim.Attract(colorWeight, hovering ? 1f : 0f, Time.UnscaledDeltaTime * 10f);
        var color = Color.Lerp(normalColor, hoverColor, colorWeight);
        Current = ignoreAlpha ? color.WithAlpha(current.A) : color;
    }
}
