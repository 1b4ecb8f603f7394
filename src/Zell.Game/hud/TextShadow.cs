using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A soft shadow under a UI text, drawn just before it: a dark copy of its words, or a soft glow
/// picture, that follows the text's alpha and visibility.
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
        if (shadow is RichText copy && copy.Text != source.Text) copy.Text = source.Text;
        var visible = source.IsActiveAndEnabled ? source.Alpha : 0f;
        shadow.Color = shadowColor.WithAlpha(visible * strength);
    }
}
