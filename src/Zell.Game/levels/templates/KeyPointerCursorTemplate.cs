using System.Numerics;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The key pointer's hand: the tutorial hand, full strength, on a canvas above the HUD and below the fader.</summary>
public static class KeyPointerCursorTemplate
{
    public const int SortOrder = HUDTemplate.SortOrder + 10;

    /// <summary>The hand's size in reference pixels (the canvas is 1080 high).</summary>
    public static readonly Vector2 HandSize = new(110f, 110f);

    /// <summary>The fingertip within the hand's picture, from its bottom-left.</summary>
    public static readonly Vector2 Tip = new(0.35f, 0.9f);

    public static KeyPointerCursor Create(Scene scene)
    {
        var art = scene.Runtime.Drawing.Art;
        TutorialArt.Ensure(art);
        var root = scene.CreateObject("KeyPointer");
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var hand = root.CreateChild("Hand").AddComponent<Image>(i =>
        {
            i.Sprite = art.Get(TutorialArt.Hand);
            i.RaycastTarget = false;
            i.Alpha = 0f;
        });
        hand.RectTransform.Place(Vector2.Zero, Vector2.Zero, HandSize, Tip);
        return root.AddComponent<KeyPointerCursor>(c =>
        {
            c.hand = hand;
            c.upSprite = art.Get(TutorialArt.Hand);
            c.downSprite = art.Get(TutorialArt.HandDown);
        });
    }
}
