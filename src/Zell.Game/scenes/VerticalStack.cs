using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Stacks its active children from the top down with a fixed step, so a hidden one leaves no gap.</summary>
public sealed class VerticalStack : Component
{
    /// <summary>Distance between the centres of neighbours, in reference units.</summary>
    public float step = 120f;

    protected override void Update()
    {
        var y = 0f;
        foreach (var child in Owner.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            var at = new Vector2(rect.AnchoredPosition.X, y);
            if (rect.AnchoredPosition != at) rect.AnchoredPosition = at;
            y -= step;
        }
    }
}
