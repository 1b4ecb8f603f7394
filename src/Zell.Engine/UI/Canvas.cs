using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.UI;

/// <summary>
/// A screen-space UI root. Its contents are laid out in reference units: the 1920x1080 reference
/// is scaled by the smaller of the two ratios so it always fits, and the other axis gets the extra
/// room. Canvases draw over the world in sort order, higher on top. A canvas is a root object.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);
    private SafeMargins safeMargins;

    /// <summary>Draw order among canvases; higher is drawn later and hit first.</summary>
    public int SortOrder { get; set; }

    public SafeMargins SafeMargins { get => safeMargins; set { safeMargins = value; PlaceRoot(); } }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in reference units (the screen inside the safe margins).</summary>
    public Vector2 Size { get; private set; } = ReferenceResolution;

    public RectTransform RectTransform => Owner.GetComponent<RectTransform>() ?? Owner.AddComponent<RectTransform>();

    /// <summary>The scale and reference-unit size of a canvas on a screen with the given margins.</summary>
    public static (float Scale, Vector2 Size) Fit(Vector2 screen, SafeMargins margins)
    {
        var inner = new Vector2(
            MathF.Max(1, screen.X - margins.Left - margins.Right),
            MathF.Max(1, screen.Y - margins.Bottom - margins.Top));
        var scale = MathF.Min(inner.X / ReferenceResolution.X, inner.Y / ReferenceResolution.Y);
        return (scale, inner / scale);
    }

    protected internal override void Attached() => _ = RectTransform;

    protected internal override void Awake() => PlaceRoot();

    protected internal override void OnEnable() => Runtime.UI.Register(this);

    protected internal override void OnDisable() => Runtime.UI.Unregister(this);

    /// <summary>Fits the root rectangle to the screen; children follow on the next layout.</summary>
    internal void PlaceRoot()
    {
        var screen = Runtime.Screen;
        var (scale, size) = Fit(new Vector2(screen.Width, screen.Height), safeMargins);
        ScaleFactor = scale;
        Size = size;
        if (Owner.LocalScale != new Vector2(scale)) Owner.LocalScale = new Vector2(scale);
        Owner.GetComponent<RectTransform>()?.SetRoot(size, new Vector2(safeMargins.Left, safeMargins.Bottom));
    }
}
