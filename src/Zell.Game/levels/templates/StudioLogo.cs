/*
 * Places the emblem under the given parent and, when asked, a name label to its right, neither
 * taking the pointer.
 */
using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The studio's logo on a UI rectangle: the kestrel emblem, with the studio's name beside it or alone.</summary>
public static class StudioLogo
{
    public static void Build(SceneObject parent, bool withName)
    {
        var emblem = parent.CreateChild("Emblem");
        emblem.AddComponent<Image>(i =>
        {
            i.Sprite = LogoArt.Studio(parent.Runtime.Drawing.Art);
            i.RaycastTarget = false;
        });
        // Beside a name the emblem is anchored at the parent's left; alone, at its centre.
        var side = withName ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0.5f);
        emblem.GetComponent<RectTransform>()!.Place(side, Vector2.Zero, new Vector2(160, 160));
        if (!withName) return;
        var name = MenuWidgets.Label(parent, "Name", "t_studio_name", 96, new Vector2(0, 0.5f), new Vector2(180, 0), new Vector2(700, 140),
            MenuWidgets.Sand, Engine.Text.TextAlign.Left);
        // With a left pivot, x = 180 is where the name begins: the emblem's 160 plus 20.
        name.Owner.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        name.RaycastTarget = false;
    }
}
