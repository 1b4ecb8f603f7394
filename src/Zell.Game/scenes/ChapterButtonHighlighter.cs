using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Blends a chapter button's backing image toward a hover colour while the pointer or the focus is on it.</summary>
public sealed class ChapterButtonHighlighter : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Image? myImage;

    public Color normalColor;

    public Color hoverColor = Color.White;

    public bool ignoreAlpha = true;

    public bool isHovering;

    public float colorWeight;

    /// <summary>The button whose keyboard or pad focus counts as hovering (level data; may be empty).</summary>
    public Button? focusSource;

    protected override void Awake()
    {
        myImage ??= GetComponent<Image>();
        if (myImage is not null) normalColor = myImage.Color;
    }

    public void OnPointerEnter(PointerEvent e) => isHovering = true;

    public void OnPointerExit(PointerEvent e) => isHovering = false;

    protected override void OnDisable() => isHovering = false;

    protected override void Update()
    {
        if (myImage is null) return;
        var hovering = isHovering || focusSource is { IsFocused: true };
        colorWeight = Pim.Attract(colorWeight, hovering ? 1f : 0f, Time.UnscaledDeltaTime * 10f);
        var color = Color.Lerp(normalColor, hoverColor, colorWeight);
        myImage.Color = ignoreAlpha ? color.WithAlpha(myImage.Color.A) : color;
    }
}
