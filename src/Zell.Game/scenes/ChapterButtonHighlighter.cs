/*
 * Lets HoverColorBlend read and write the image's colour each frame; with no image, Current is
 * null and the blend skips its work.
 */
using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Hover colouring of a chapter button's backing image.</summary>
public sealed class ChapterButtonHighlighter : HoverColorBlend
{
    public Image? myImage;

    protected override Color? Current
    {
        get => (myImage ??= GetComponent<Image>())?.Color;
        set
        {
            if (myImage is not null && value is { } color) myImage.Color = color;
        }
    }
}
