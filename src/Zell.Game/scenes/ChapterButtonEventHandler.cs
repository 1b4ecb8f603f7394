using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Passes the pointer's enter and exit on a chapter button to the colorizer of its name.</summary>
public sealed class ChapterButtonEventHandler : Component, IPointerEnterHandler, IPointerExitHandler
{
    public ButtonHoverColorizer? colorizer;

    public void OnPointerEnter(PointerEvent e)
    {
        if (colorizer is { Enabled: true }) colorizer.OnPointerEnter(e);
    }

    public void OnPointerExit(PointerEvent e) => colorizer?.OnPointerExit(e);
}
