/*
 * Advances a looping clock each frame and sets the alpha of the characters in Target from it,
 * doing nothing while Target is null.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>Fades a text in one character after another, again and again, and colours its first word.</summary>
public sealed class DemoTextFade : Component
{
    private const float SweepSeconds = 2f;
    private const float PauseSeconds = 1f;
    private const float SoftCharacters = 6f;
    private static readonly Color Highlight = Color.FromHex("#e8b04a");
    private float time;

    public RichText? Target { get; set; }

    protected override void Update()
    {
        if (Target is null) return;
        time = (time + Time.DeltaTime) % (SweepSeconds + PauseSeconds);
        var count = Target.CharacterCount;
        // With 10 characters the front reaches 16 in two seconds: at 1 s it is at 8, so character
        // 2 is opaque, 5 half clear and 8 still invisible. In the pause the clamp holds them at 1.
        var front = time / SweepSeconds * (count + SoftCharacters);
        // The index doubles as the first word's length; without a space it is -1 and nothing is
        // coloured.
        var highlight = Target.Text.IndexOf(' ');
        for (var i = 0; i < count; i++)
        {
            Target.Content.SetCharacterAlpha(i, Math.Clamp((front - i) / SoftCharacters, 0f, 1f));
            if (i < highlight) Target.Content.SetCharacterColor(i, Highlight);
        }
    }
}
