using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>The yard's charge bar above the jump arrow, standing in for the HUD's ring: a fill growing from the left and the mark to release at.</summary>
public sealed class DemoJumpMeter : Component, IJumpMeter
{
    public const float Width = 1.2f;

    public SpriteRenderer? back;
    public SpriteRenderer? fill;
    public SpriteRenderer? mark;

    public float fillAmount { get; set; }

    public float targetAmount { get; set; }

    public float Alpha
    {
        get => back?.Color.A ?? 0f;
        set
        {
            foreach (var r in new[] { back, fill, mark })
                if (r is not null) r.Color = r.Color.WithAlpha(value);
        }
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    public void SyncFill()
    {
        if (fill is not null) fill.Owner.LocalScale = new Vector2(Math.Clamp(fillAmount, 0f, 1f), 1f);
        mark?.Owner.SetLocalX(targetAmount * Width);
    }

    /// <summary>Builds the bar under <paramref name="parent"/> at <paramref name="at"/>, hidden.</summary>
    public static DemoJumpMeter Create(SceneObject parent, Vector2 at)
    {
        var root = parent.CreateChild("Jump Meter");
        root.Position = at;
        var meter = root.AddComponent<DemoJumpMeter>();
        meter.back = Piece(root, PlayerArt.MeterBack, 50);
        meter.fill = Piece(root, PlayerArt.MeterFill, 51);
        meter.mark = Piece(root, PlayerArt.MeterMark, 52);
        meter.Alpha = 0f;
        root.SetActive(false);
        return meter;
    }

    private static SpriteRenderer Piece(SceneObject root, string art, int order) =>
        SpriteObjects.Create(root, art, art, root.Position, SortingLayers.Foreground, order).GetComponent<SpriteRenderer>()!;
}
