using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Keeps an area's subtitles as the player set them: shown or hidden, small, medium or large
/// (each still at most two lines of about the same letters), and the dark glow behind them as
/// strong as the chosen background opacity.
/// </summary>
public sealed class SubtitleSettings : Component
{
    /// <summary>Font sizes at the 1920x1080 reference, small to large.</summary>
    public static readonly float[] FontSizes = [40f, 48f, 58f];

    /// <summary>The glow's strength at the default opacity of 60 %.</summary>
    public const float GLOW_STRENGTH_AT_DEFAULT = 0.55f;

    public SceneObject? subtitles;
    public SceneObject? shadows;

    private (bool On, int Size, int Opacity)? applied;

    public static float FontSize(int size) => FontSizes[Math.Clamp(size, 0, FontSizes.Length - 1)];

    public static float GlowStrength(int opacityPercent) => GLOW_STRENGTH_AT_DEFAULT * opacityPercent / GameSettings.SubtitleBackground.Default;

    protected override void LateUpdate()
    {
        if (Globals.GetInstance(Runtime) is not { } globals || subtitles is null || shadows is null) return;
        var record = globals.currPlayerData;
        var wanted = (GameSettings.Subtitles.IsOn(record), GameSettings.SubtitleSize.Read(record), GameSettings.SubtitleBackground.Read(record));
        if (wanted == applied) return;
        applied = wanted;
        // Hidden subtitles still run their timing; they are only not drawn.
        Group(subtitles).Alpha = wanted.Item1 ? 1f : 0f;
        Group(shadows).Alpha = wanted.Item1 ? 1f : 0f;
        var grow = Grow(wanted.Item2);
        foreach (var text in subtitles.GetComponentsInChildren<RichText>(includeInactive: true)) Resize(text, wanted.Item2);
        foreach (var text in shadows.GetComponentsInChildren<RichText>(includeInactive: true)) Resize(text, wanted.Item2);
        foreach (var glow in shadows.GetComponentsInChildren<TextShadow>(includeInactive: true))
        {
            if (glow.GetComponent<RichText>() is not null) continue;
            glow.strength = GlowStrength(wanted.Item3);
            glow.GetComponent<RectTransform>()!.SizeDelta = VoiceoverTemplate.SubtitleBox * grow * VoiceoverTemplate.GlowScale;
        }
    }

    private static CanvasGroup Group(SceneObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);

    /// <summary>How much larger than the built size a subtitle of the given size setting is.</summary>
    public static float Grow(int size) => FontSize(size) / VoiceoverTemplate.SUBTITLE_FONT_SIZE;

    /// <summary>Gives a subtitle label (or its shadow) the font and box of a size setting.</summary>
    public static void Resize(RichText text, int size)
    {
        var grow = Grow(size);
        text.Content.FontSize = FontSize(size);
        text.Content.MinFontSize = VoiceoverTemplate.SUBTITLE_MIN_FONT_SIZE * grow;
        text.GetComponent<RectTransform>()!.SizeDelta = VoiceoverTemplate.SubtitleBox * grow;
    }
}
