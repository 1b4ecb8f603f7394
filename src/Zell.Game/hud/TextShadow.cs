using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A soft shadow under a UI text: a dark copy drawn just before it, a little lower, that follows
/// the text's words, alpha and visibility.
/// </summary>
public sealed class TextShadow : Component
{
    public RichText? source;
    public float strength = 0.35f;
    public Color shadowColor = Color.FromHex("#3a2a1e");

    private RichText? shadow;

    protected override void Awake() => shadow = GetComponent<RichText>();

    protected override void LateUpdate()
    {
        if (shadow is null || source is null) return;
        if (shadow.Text != source.Text) shadow.Text = source.Text;
        var visible = source.IsActiveAndEnabled ? source.Alpha : 0f;
        shadow.Color = shadowColor.WithAlpha(visible * strength);
    }
}
