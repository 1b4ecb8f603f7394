using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Blends a button's text (and optionally a backing image) toward a hover colour while the pointer or the focus is on it.</summary>
public sealed class ButtonHoverColorizer : Component, IPointerEnterHandler, IPointerExitHandler
{
    public RichText? myText;

    /// <summary>An image that takes the text's colour (level data; may be empty).</summary>
    public RawImage? langButtonOverride;

    public Color normalColor;

    public Color hoverColor = Color.White;

    public bool ignoreAlpha = true;

    public bool isHovering;

    public float colorWeight;

    /// <summary>The button whose keyboard or pad focus counts as hovering (level data; may be empty).</summary>
    public Button? focusSource;

    protected override void Awake()
    {
        myText ??= GetComponent<RichText>();
        if (myText is not null) normalColor = myText.Color;
    }

    public void OnPointerEnter(PointerEvent e) => isHovering = true;

    public void OnPointerExit(PointerEvent e) => isHovering = false;

    protected override void OnDisable() => isHovering = false;

    protected override void Update()
    {
        if (myText is null) return;
        var hovering = isHovering || focusSource is { IsFocused: true };
        colorWeight = Pim.Attract(colorWeight, hovering ? 1f : 0f, Time.UnscaledDeltaTime * 10f);
        var color = Color.Lerp(normalColor, hoverColor, colorWeight);
        myText.Color = ignoreAlpha ? color.WithAlpha(myText.Color.A) : color;
        if (langButtonOverride is not null) langButtonOverride.Color = myText.Color;
    }
}
