using System.Globalization;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A debug label: writes the screen's size in pixels into the text below it.</summary>
public sealed class ScreenSizeLabel : Component
{
    private RichText? text;

    protected override void Update()
    {
        text ??= Owner.GetComponentInChildren<RichText>(includeInactive: true);
        if (text is null) return;
        text.Text = "Screen Size: " + Runtime.Screen.Width.ToString(CultureInfo.InvariantCulture) + ", "
            + Runtime.Screen.Height.ToString(CultureInfo.InvariantCulture);
    }
}
