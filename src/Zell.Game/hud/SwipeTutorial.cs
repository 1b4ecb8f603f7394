using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A hand that shows a swipe: it fades in at the start, slides to the end, fades out, rests a
/// second and starts again, for as long as its script wants it; then it fades out where it is.
/// </summary>
public sealed class SwipeTutorial : HandTutorial
{
    public SpriteRenderer? hand;
    public SceneObject? end;
    public float moveTime = 2f;

    /// <summary>Where the swipe starts; when empty, where the hand stood when it was made.</summary>
    public SceneObject? startObject;

    public Vector2 startXY;

    /// <summary>Positions are the parent's local coordinates instead of the world's.</summary>
    public bool localXY;

    protected override SpriteRenderer? Hand => hand;

    protected override void Awake()
    {
        if (hand is null) return;
        hand.SetAlpha(0f);
        startXY = Where(hand.Owner);
    }

    private Vector2 Where(SceneObject obj) => localXY ? obj.GetLocalXY() : obj.GetXY();

    private void Place(SceneObject obj, Vector2 xy)
    {
        if (localXY) obj.SetLocalXY(xy);
        else obj.SetXY(xy);
    }

    protected override void BuildDemonstration(Sequence sequence, SpriteRenderer picture)
    {
        var handObject = picture.Owner;
        sequence.AppendCallback(() =>
        {
            if (startObject is not null) startXY = Where(startObject);
            Place(handObject, startXY);
        });
        sequence.Append(picture.TweenAlpha(maxAlpha, fadeDuration));
        if (end is not null)
        {
            var target = Where(end);
            sequence.Append((localXY ? handObject.TweenLocalMove(target, moveTime) : handObject.TweenMove(target, moveTime)).SetEase(Ease.Linear));
        }
        sequence.Append(picture.TweenAlpha(0f, fadeDuration));
        sequence.AppendInterval(1f);
    }
}
