using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The visible keyboard and pad focus: a frame drawn around the focused button of its canvas,
/// hidden while nothing is focused. Its object is the last child of its panel or canvas, so it draws on top.
/// </summary>
public sealed class FocusFrame : Component
{
    public const float Padding = 10f;
    public const float Thickness = 6f;

    public Color color = new(1f, 0.93f, 0.7f);

    private CanvasGroup? group;
    private RectTransform? rect;
    private Canvas? canvas;

    /// <summary>Builds the frame under a canvas or one of its panels.</summary>
    public static FocusFrame Create(SceneObject parent)
    {
        var frame = parent.CreateChild("FocusFrame");
        frame.AddComponent<RectTransform>();
        frame.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        // Left, right, bottom, top bars as (anchor min, anchor max, size).
        (Vector2, Vector2, Vector2)[] bars =
        {
            (Vector2.Zero, new Vector2(0, 1), new Vector2(Thickness, 0)), (new Vector2(1, 0), Vector2.One, new Vector2(Thickness, 0)),
            (Vector2.Zero, new Vector2(1, 0), new Vector2(0, Thickness)), (new Vector2(0, 1), Vector2.One, new Vector2(0, Thickness)),
        };
        var component = frame.AddComponent<FocusFrame>();
        for (var i = 0; i < bars.Length; i++)
        {
            var (min, max, size) = bars[i];
            var bar = frame.CreateChild("Bar" + i);
            bar.AddComponent<RawImage>(image =>
            {
                image.Color = component.color;
                image.RaycastTarget = false;
            });
            var barRect = bar.GetComponent<RectTransform>()!;
            barRect.AnchorMin = min;
            barRect.AnchorMax = max;
            barRect.SizeDelta = size;
        }
        return component;
    }

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>();
        rect = GetComponent<RectTransform>();
        canvas = Owner.GetComponentInParent<Canvas>();
    }

    protected override void LateUpdate()
    {
        if (group is null || rect is null || canvas is null) return;
        var focused = Runtime.UI.Navigation.Current;
        var target = focused?.Owner.GetComponent<Graphic>();
        if (target is null || focused!.Owner.GetComponentInParent<Canvas>() != canvas)
        {
            group.Alpha = 0f;
            return;
        }
        group.Alpha = 1f;
        var world = target.RectTransform.WorldRect;
        var scale = canvas.ScaleFactor;
        var origin = canvas.Owner.Position;
        rect.Place(Vector2.Zero, (world.Min - origin) / scale - new Vector2(Padding), world.Size / scale + new Vector2(2 * Padding), Vector2.Zero);
    }
}
