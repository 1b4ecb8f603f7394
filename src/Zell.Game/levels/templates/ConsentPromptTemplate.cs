using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.UI;
using static Zell.HudWidgets;

namespace Zell;

/// <summary>The card asking whether play may be recorded: above every scene, taking the pointer until answered.</summary>
public static class ConsentPromptTemplate
{
    /// <summary>Above the scenes' faders, so it stays readable through scene changes.</summary>
    public const int SortOrder = 300;

    public const string YES_BUTTON = "YesButton";
    public const string NO_BUTTON = "NoButton";

    public static readonly Template Template = new("AnalyticsConsentPrompt", Build);

    public static AnalyticsConsentPrompt Instantiate(SceneObject parent) => Template.Instantiate(parent).GetComponent<AnalyticsConsentPrompt>()!;

    private static void Build(SceneObject root)
    {
        var art = root.Runtime.Drawing.Art;
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var prompt = root.AddComponent<AnalyticsConsentPrompt>();
        FullScreen(root, "Dim", Ink.WithAlpha(0.55f));

        var size = new Vector2(1100, 720);
        var card = root.CreateChild("Card");
        card.AddComponent<RectTransform>().Place(Middle, Vector2.Zero, size, Middle);
        Picture(card, "Face", HudArt.Card(art, size, 60, Cream), Middle, Vector2.Zero, size + new Vector2(2 * HudArt.CardMargin), Color.White);
        ShrinkToFit(Label(card, "Title", "analytics_consent_title", 64, Middle, new Vector2(0, 250), new Vector2(960, 100), Ink, TextAlign.Center), 40);
        ShrinkToFit(Label(card, "Body", "analytics_consent_body", 38, Middle, new Vector2(0, 30), new Vector2(940, 300), Ink, TextAlign.Center), 28)
            .Content.LineSpacing = 1.15f;
        var buttonSize = new Vector2(420, 100);
        PillButton(card, YES_BUTTON, "analytics_consent_yes", new Vector2(-250, -245), buttonSize, Accent, Cream, prompt.ClickYes);
        PillButton(card, NO_BUTTON, "analytics_consent_no", new Vector2(250, -245), buttonSize, Pale, Ink, prompt.ClickNo);
        // Yes comes first in reading order: on the right in a right-to-left language.
        card.AddComponent<MirrorForRightToLeft>();
    }
}
