using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Hover colouring of a button's text; a language button's backing image can take the same colour.</summary>
public sealed class ButtonHoverColorizer : HoverColorBlend
{
    public RichText? myText;

    /// <summary>An image that takes the text's colour (level data; may be empty).</summary>
    public RawImage? langButtonOverride;

    protected override Color? Current
    {
        get => (myText ??= GetComponent<RichText>())?.Color;
        set
        {
            if (myText is null || value is not { } color) return;
            myText.Color = color;
            if (langButtonOverride is not null) langButtonOverride.Color = color;
        }
    }
}
