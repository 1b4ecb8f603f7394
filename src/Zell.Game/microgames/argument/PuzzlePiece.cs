using System.Collections;
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Platform;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A loose picture tile of the argument puzzle. Its place among the tiles under its parent is its
/// number, and the number decides its one slot; once it sits there it shows its seamless picture
/// and can no longer be picked up.
/// </summary>
public sealed class PuzzlePiece : Component
{
    /// <summary>Sorting order of a resting tile; a held one is one above, a fitted one one below.</summary>
    public const int startSortOrder = 5;

    public int listIndex;
    public SpriteRenderer? myRenderer;
    public Sprite? filledSprite;

    protected override void Awake()
    {
        myRenderer ??= GetComponent<SpriteRenderer>();
        listIndex = Owner.Parent is { } parent
            ? parent.Children.Where(c => c.GetComponent<PuzzlePiece>() is not null).ToList().IndexOf(Owner)
            : 0;
    }

    public void PieceGrabbed()
    {
        if (myRenderer is not null) myRenderer.SortingOrder = startSortOrder + 1;
    }

    public void PieceDropped()
    {
        if (myRenderer is not null) myRenderer.SortingOrder = startSortOrder;
    }

    /// <summary>Slides into its slot at one world unit per second, then shows the seamless picture.</summary>
    public IEnumerator SetInBubbleCR(Vector2 location)
    {
        var distance = Vector2.Distance(Owner.Position, location);
        if (myRenderer is not null) myRenderer.SortingOrder = startSortOrder - 1;
        Owner.Layer = PhysicsLayers.IgnoreRaycastLayer;
        Runtime.Services.Get<IHaptics>()?.Play(HapticKind.Success);
        yield return Wait.For(Owner.TweenMove(location, distance));
        if (myRenderer is not null && filledSprite is not null) myRenderer.Sprite = filledSprite;
    }

    public bool IsInPlace() => Owner.Layer == PhysicsLayers.IgnoreRaycastLayer;
}
