using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.Tweening;

/// <summary>
/// Transform tweens of a scene object. The object is their target: <see cref="KillTweens"/> or
/// <see cref="TweenManager.Kill(object, bool)"/> with it stops them, and destroying it ends them quietly.
/// </summary>
public static class SceneObjectTweens
{
    public static Tweener<Vector2> TweenMove(this SceneObject obj, Vector2 position, float duration)
        => Tweens(obj).To(() => obj.Position, v => obj.Position = v, position, duration).SetTarget(obj);

    public static Tweener<float> TweenMoveX(this SceneObject obj, float x, float duration)
        => Tweens(obj).To(() => obj.Position.X, v => obj.Position = obj.Position with { X = v }, x, duration).SetTarget(obj);

    public static Tweener<float> TweenMoveY(this SceneObject obj, float y, float duration)
        => Tweens(obj).To(() => obj.Position.Y, v => obj.Position = obj.Position with { Y = v }, y, duration).SetTarget(obj);

    public static Tweener<Vector2> TweenLocalMove(this SceneObject obj, Vector2 position, float duration)
        => Tweens(obj).To(() => obj.LocalPosition, v => obj.LocalPosition = v, position, duration).SetTarget(obj);

    public static Tweener<float> TweenLocalMoveX(this SceneObject obj, float x, float duration)
        => Tweens(obj).To(() => obj.LocalPosition.X, v => obj.LocalPosition = obj.LocalPosition with { X = v }, x, duration).SetTarget(obj);

    public static Tweener<float> TweenLocalMoveY(this SceneObject obj, float y, float duration)
        => Tweens(obj).To(() => obj.LocalPosition.Y, v => obj.LocalPosition = obj.LocalPosition with { Y = v }, y, duration).SetTarget(obj);

    /// <summary>Turns the world rotation to <paramref name="degrees"/>.</summary>
    public static Tweener<float> TweenRotate(this SceneObject obj, float degrees, float duration, RotateMode mode = RotateMode.Shortest)
        => Tweens(obj).To(() => obj.Rotation, v => obj.Rotation = v, degrees, duration, Angle(mode)).SetTarget(obj);

    public static Tweener<float> TweenLocalRotate(this SceneObject obj, float degrees, float duration, RotateMode mode = RotateMode.Shortest)
        => Tweens(obj).To(() => obj.LocalRotation, v => obj.LocalRotation = v, degrees, duration, Angle(mode)).SetTarget(obj);

    public static Tweener<Vector2> TweenScale(this SceneObject obj, Vector2 scale, float duration)
        => Tweens(obj).To(() => obj.LocalScale, v => obj.LocalScale = v, scale, duration).SetTarget(obj);

    public static Tweener<Vector2> TweenScale(this SceneObject obj, float scale, float duration)
        => obj.TweenScale(new Vector2(scale), duration);

    /// <summary>
    /// Moves the local position to <paramref name="position"/> in <paramref name="jumps"/> hops that
    /// rise <paramref name="power"/> units above the straight path.
    /// </summary>
    public static Tweener<Vector2> TweenLocalJump(this SceneObject obj, Vector2 position, float power, int jumps, float duration)
        => Tweens(obj).To(() => obj.LocalPosition, v => obj.LocalPosition = v, position, duration, Interpolators.Jump(power, jumps)).SetTarget(obj);

    /// <summary>Kills the object's tweens, optionally completing them first; returns how many.</summary>
    public static int KillTweens(this SceneObject obj, bool complete = false) => Tweens(obj).Kill(obj, complete);

    private static TweenManager Tweens(SceneObject obj) => obj.Runtime.Tweens;

    private static Interpolator<float> Angle(RotateMode mode) => mode == RotateMode.Shortest ? Interpolators.ShortestAngle : Interpolators.Float;
}
