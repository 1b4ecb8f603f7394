/*
 * While constraints are on, the piece's position is clamped into its box every frame, and its
 * sprite is swapped on request.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>A draggable microgame piece: whether it may be picked up, the box it is held in, and its highlight sprite.</summary>
public sealed class CanDrag : Component
{
    public bool grabEnabled = true;
    public bool constraintsEnabled;
    /// <summary>
    /// In both limits X is the lower bound and Y the upper; Math.Clamp throws if they are reversed.
    /// With these defaults a piece at -1200 is put back at -1000.
    /// </summary>
    public Vector2 xLimits = new(-1000f, 10000f);
    public Vector2 yLimits = new(-1000f, 10000f);
    public bool usesHighlight;
    public SpriteRenderer? myRenderer;
    public Sprite? normalSprite;
    public Sprite? highlightSprite;

    protected override void Awake() => myRenderer ??= GetComponent<SpriteRenderer>();

    protected override void Update() => ApplyConstraints();

    public void ApplyConstraints()
    {
        if (!constraintsEnabled) return;
        var p = Owner.Position;
        Owner.Position = new Vector2(Math.Clamp(p.X, xLimits.X, xLimits.Y), Math.Clamp(p.Y, yLimits.X, yLimits.Y));
    }

    /// <summary>
    /// Does nothing unless usesHighlight is set and a renderer was found.
    /// </summary>
    public void SetHighlight(bool highlightOn)
    {
        if (!usesHighlight || myRenderer is null) return;
        myRenderer.Sprite = highlightOn ? highlightSprite : normalSprite;
    }
}
