using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A band at the foot of the screen that tells the player, in the game's own words, what the save
/// manager had to do about the save files (one kept aside, one left locked, a second game on the
/// folder). Each notice shows once, fading in and out on real time; it never takes the pointer.
/// </summary>
public sealed class SaveNotice : Component
{
    public const float SHOW_TIME = 6f;
    public const float FADE_TIME = 0.5f;
    public const int SORT_ORDER = 200;

    private static readonly Color Band = Color.FromHex("#2b2119") with { A = 0.85f };
    private static readonly Color Sand = Color.FromHex("#e8c9a0");

    public CanvasGroup? group;
    public Localize? words;

    private int shown;
    private float timeLeft;

    /// <summary>Builds the notice's canvas, band and words on an object of the global scene.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>(c => c.SortOrder = SORT_ORDER);
        var band = root.CreateChild("NoticeBand");
        var bandGroup = band.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.Interactable = false;
            g.BlocksPointer = false;
        });
        band.AddComponent<RawImage>(i => i.Color = Band);
        band.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(1600f, 140f));
        var label = band.CreateChild("Words");
        label.AddComponent<RichText>(t =>
        {
            t.Color = Sand;
            t.Content.FontSize = 36f;
            t.Content.Alignment = TextAlign.Center;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
        });
        label.GetComponent<RectTransform>()!.Stretch(40f, 10f, 40f, 10f);
        var localize = label.AddComponent<Localize>();
        root.AddComponent<SaveNotice>(n =>
        {
            n.group = bandGroup;
            n.words = localize;
        });
    }

    protected override void Update()
    {
        if (group is null || words is null) return;
        var saves = SaveManager.GetInstance(Runtime);
        if (timeLeft <= 0f && saves is not null && shown < saves.Notices.Count)
        {
            words.Key = saves.Notices[shown++];
            timeLeft = SHOW_TIME;
        }
        if (timeLeft <= 0f) return;
        timeLeft = Math.Max(0f, timeLeft - Runtime.Time.UnscaledDeltaTime);
        group.Alpha = Math.Clamp(Math.Min(SHOW_TIME - timeLeft, timeLeft) / FADE_TIME, 0f, 1f);
    }
}
