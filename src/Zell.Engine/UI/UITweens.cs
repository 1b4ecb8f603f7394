/*
 * Starts tweens that drive one visual property of a UI or world-text component. Each extension
 * method hands the component's own runtime a getter, a setter, an end value and a duration, then
 * returns the tweener so the caller can go on configuring it. The per-character fades share one
 * private helper.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Text;
using Zell.Engine.Tweening;

namespace Zell.Engine.UI;

/// <summary>
/// Colour, alpha and fill tweens of UI graphics, canvas groups and texts. The tweened component
/// is the target, so killing its tweens or destroying it stops them.
/// </summary>
public static class UITweens
{
    /// <summary>
    /// The end colour carries its own alpha, so this also moves transparency and competes with a
    /// TweenAlpha running on the same graphic.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color color, float duration)
        => graphic.Runtime.Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);

    public static Tweener<float> TweenAlpha(this Graphic graphic, float alpha, float duration)
        => graphic.Runtime.Tweens.ToAlpha(() => graphic.Color, c => graphic.Color = c, alpha, duration).SetTarget(graphic);

    public static Tweener<float> TweenAlpha(this CanvasGroup group, float alpha, float duration)
        => group.Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    public static Tweener<float> TweenFillAmount(this Image image, float amount, float duration)
        => image.Runtime.Tweens.To(() => image.FillAmount, a => image.FillAmount = a, amount, duration).SetTarget(image);

    /// <summary>
    /// WorldText derives from Renderer and forwards Color to its Content, hence a separate
    /// overload.
    /// </summary>
    public static Tweener<Color> TweenColor(this WorldText text, Color color, float duration)
        => text.Runtime.Tweens.To(() => text.Color, c => text.Color = c, color, duration).SetTarget(text);

    public static Tweener<float> TweenAlpha(this WorldText text, float alpha, float duration)
        => text.Runtime.Tweens.ToAlpha(() => text.Color, c => text.Color = c, alpha, duration).SetTarget(text);

    /// <summary>Fades one character of a UI text; the text component is the target.</summary>
    public static Tweener<float> TweenCharacterAlpha(this RichText text, int index, float alpha, float duration)
        => CharacterAlpha(text, text.Content, index, alpha, duration);

    /// <summary>
    /// Content is created once per WorldText, so the tween keeps writing to the right object even
    /// when Text is reassigned.
    /// </summary>
    public static Tweener<float> TweenCharacterAlpha(this WorldText text, int index, float alpha, float duration)
        => CharacterAlpha(text, text.Content, index, alpha, duration);

    /// <summary>
    /// The index is captured, not the character: if the text changes mid-fade, the fade goes on at
    /// the same position.
    /// </summary>
    private static Tweener<float> CharacterAlpha(Objects.Component owner, TextContent content, int index, float alpha, float duration)
        => owner.Runtime.Tweens.To(() => content.CharacterAlpha(index), a => content.SetCharacterAlpha(index, a), alpha, duration).SetTarget(owner);
}
