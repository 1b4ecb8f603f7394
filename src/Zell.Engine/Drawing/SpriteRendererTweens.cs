using Zell.Engine.Tweening;

namespace Zell.Engine.Drawing;

/// <summary>Colour and alpha tweens of sprite renderers; the renderer is the target.</summary>
public static class SpriteRendererTweens
{
    public static Tweener<Color> TweenColor(this SpriteRenderer renderer, Color color, float duration)
        => renderer.Runtime.Tweens.To(() => renderer.Color, c => renderer.Color = c, color, duration).SetTarget(renderer);

    public static Tweener<float> TweenAlpha(this SpriteRenderer renderer, float alpha, float duration)
        => renderer.Runtime.Tweens.ToAlpha(() => renderer.Color, c => renderer.Color = c, alpha, duration).SetTarget(renderer);
}
