using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The card asking whether play may be recorded: above every scene, taking the pointer until answered.</summary>
public static class ConsentPromptTemplate
{
    /// <summary>Above the scenes' faders, so it stays readable through scene changes.</summary>
    public const int SortOrder = 300;

    public static readonly Template Template = new("AnalyticsConsentPrompt", Build);

    private static readonly Color Ink = Color.FromHex("#5a4636");
    private static readonly Color Cream = Color.FromHex("#fffaf0");
    private static readonly Color Accent = Color.FromHex("#e57c45");
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static AnalyticsConsentPrompt Instantiate(SceneObject parent) => Template.Instantiate(parent).GetComponent<AnalyticsConsentPrompt>()!;

    private static void Build(SceneObject root)
    {
        var art = root.Runtime.Drawing.Art;
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var prompt = root.AddComponent<AnalyticsConsentPrompt>();
        var dim = root.CreateChild("Dim");
        dim.AddComponent<RawImage>(i => i.Color = Ink.WithAlpha(0.55f));
        dim.GetComponent<RectTransform>()!.Stretch();

        var size = new Vector2(1100, 720);
        var card = root.CreateChild("Card");
        card.AddComponent<Image>(i =>
        {
            i.Sprite = HudArt.Card(art, size, 60, Cream);
            i.RaycastTarget = false;
        });
        card.GetComponent<RectTransform>()!.Place(Middle, Vector2.Zero, size + new Vector2(2 * HudArt.CardMargin), Middle);
        Text(card, "Title", "analytics_consent_title", 64, new Vector2(0, 250), new Vector2(960, 100));
        var body = Text(card, "Body", "analytics_consent_body", 38, new Vector2(0, 30), new Vector2(940, 300));
        body.Content.LineSpacing = 1.15f;
        Choice(card, "YesButton", "analytics_consent_yes", new Vector2(-250, -245), Accent, Cream, prompt.ClickYes);
        Choice(card, "NoButton", "analytics_consent_no", new Vector2(250, -245), Color.FromHex("#efe2cf"), Ink, prompt.ClickNo);
    }

    private static RichText Text(SceneObject parent, string name, string term, float fontSize, Vector2 position, Vector2 box, Color? color = null)
    {
        var obj = parent.CreateChild(name);
        var text = obj.AddComponent<RichText>(t =>
        {
            t.Color = color ?? Ink;
            t.RaycastTarget = false;
            t.Content.FontSize = fontSize;
            t.Content.Alignment = TextAlign.Center;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
        });
        obj.GetComponent<RectTransform>()!.Place(Middle, position, box, Middle);
        obj.AddComponent<Localize>(l => l.Key = term);
        return text;
    }

    private static void Choice(SceneObject card, string name, string term, Vector2 position, Color face, Color textColor, Action onClick)
    {
        var size = new Vector2(420, 100);
        var obj = card.CreateChild(name);
        var image = obj.AddComponent<Image>(i => i.Sprite = HudArt.Card(card.Runtime.Drawing.Art, size, 50, face));
        obj.GetComponent<RectTransform>()!.Place(Middle, position, size + new Vector2(2 * HudArt.CardMargin), Middle);
        Text(obj, "Label", term, 42, new Vector2(0, 2), size, textColor);
        obj.AddComponent<Button>(b => b.TargetGraphic = image).Clicked += onClick;
    }
}
