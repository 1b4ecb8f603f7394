using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A soft shadow under a UI text, drawn just before it: a dark copy of its words, or a soft glow
/// picture, that follows the text's alpha and visibility, character by character where the text
/// fades its characters one by one.
/// </summary>
public sealed class TextShadow : Component
{
    public RichText? source;
    public float strength = 0.7f;
    public Color shadowColor = Color.FromHex("#3a2a1e");

    private Graphic? shadow;

    protected override void Awake() => shadow = GetComponent<Graphic>();

    protected override void LateUpdate()
    {
        if (shadow is null || source is null) return;
        var visible = source.IsActiveAndEnabled ? source.Alpha : 0f;
        if (visible <= 0f)
        {
            shadow.Color = shadowColor.WithAlpha(0f);
            return;
        }
        var count = source.Layout.CharacterCount;
        if (shadow is RichText copy)
        {
            if (copy.Text != source.Text) copy.Text = source.Text;
            // A copy laid out differently cannot follow character by character, so it stays unseen.
            if (copy.Layout.CharacterCount != count) visible = 0f;
            else
                for (var i = 0; i < count; i++) copy.Content.SetCharacterAlpha(i, source.Content.CharacterAlpha(i));
        }
        else visible *= Brightest(source, count);
        shadow.Color = shadowColor.WithAlpha(visible * strength);
    }

    /// <summary>The alpha of the brightest character that draws (spaces never fade, so they do not count); nothing drawn casts no glow.</summary>
    private static float Brightest(RichText text, int count)
    {
        var layout = text.Layout;
        var brightest = 0f;
        for (var i = 0; i < count && brightest < 1f; i++)
            if (layout.IsVisible(i)) brightest = MathF.Max(brightest, text.Content.CharacterAlpha(i));
        return brightest;
    }
}
