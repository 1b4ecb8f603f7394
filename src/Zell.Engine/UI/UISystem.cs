using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Text;

namespace Zell.Engine.UI;

/// <summary>
/// The UI of a runtime: it lays out the canvases, routes the pointer to their elements at the
/// start of each frame, right after the clock (so world input in the same frame knows what UI took), draws canvases and
/// world texts, and holds the language and glyph atlas the texts use.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private readonly List<UIElementEntry> elements = new();
    private readonly List<SceneObject> hoverChain = new();
    private readonly List<SceneObject> nextHoverChain = new();
    private readonly List<IPointerClaim> claims = new();
    private readonly Action drawCurrent;
    private GlyphAtlas? glyphs;
    private UIDrawContext? drawContext;
    private Graphic? drawing;
    private SceneObject? upTarget;
    private SceneObject? clickTarget;
    private Vector2? lastPointerPosition;

    public UISystem(Runtime runtime)
    {
        this.runtime = runtime;
        Localization = new Localizer(runtime.Log);
        Navigation = new UINavigation(this);
        drawCurrent = () => drawing!.Draw(drawContext!);
    }

    public Localizer Localization { get; }

    /// <summary>Keyboard and pad focus over the buttons on screen.</summary>
    public UINavigation Navigation { get; }

    /// <summary>Glyph bitmaps for every text of this runtime (made only when drawing).</summary>
    public GlyphAtlas Glyphs => glyphs ??= NewGlyphAtlas();

    private GlyphAtlas NewGlyphAtlas()
    {
        foreach (var problem in BundledFonts.Shared.Problems) runtime.Log.Warning(problem);
        return new GlyphAtlas();
    }

    /// <summary>True from a press that hit a UI element until the frame after its release; world input ignores such presses.</summary>
    public bool PressTakenByUI { get; private set; }

    /// <summary>True when the pointer is over an element that catches pointer rays.</summary>
    public bool IsPointerOverUI { get; private set; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    private float scale = 1f;

    /// <summary>The player's interface scale for the play screen's controls and meters, 0.75 to 1.5.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Clamp(value, 0.75f, 1.5f) : 1f;
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lets something above the canvases take the pointer first.</summary>
    public void AddPointerClaim(IPointerClaim claim)
    {
        if (!claims.Contains(claim)) claims.Add(claim);
    }

    public void RemovePointerClaim(IPointerClaim claim) => claims.Remove(claim);

    /// <summary>The top-most element under a screen point that catches pointer rays, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Collect();
        return Hit(screenPoint)?.Graphic;
    }

    /// <summary>Sends this frame's pointer events; the runtime calls it right after the clock begins the frame.</summary>
    internal void RoutePointer()
    {
        var pointer = runtime.Input.Pointer;
        if (pointer.Down || (lastPointerPosition is { } last && last != pointer.Position)) Navigation.PointerUsed();
        lastPointerPosition = pointer.Position;
        if (IsClaimed(pointer.Position))
        {
            IsPointerOverUI = true;
            UpdateHover(null, new PointerEvent(pointer.Position, null));
            if (pointer.Down) PressTakenByUI = true;
            else if (!pointer.Held && !pointer.Up) PressTakenByUI = false;
            upTarget = clickTarget = null;
            return;
        }
        Collect();
        var hit = Hit(pointer.Position);
        var overControl = hit is not null && !IsWorldBacking(hit.Value.Graphic.Owner);
        IsPointerOverUI = overControl;
        // A group that is not interactable takes the pointer but hands nothing on.
        var target = hit is { Interactable: true } h ? h.Graphic.Owner : null;
        var e = new PointerEvent(pointer.Position, hit?.Graphic.Owner);
        UpdateHover(target, e);

        if (pointer.Down)
        {
            PressTakenByUI = overControl;
            upTarget = clickTarget = null;
            if (target is not null)
            {
                Send<IPointerDownHandler>(FindHandler<IPointerDownHandler>(target), e, static (h, e) => h.OnPointerDown(e), "OnPointerDown");
                upTarget = FindHandler<IPointerUpHandler>(target);
                clickTarget = FindHandler<IPointerClickHandler>(target);
            }
        }
        if (pointer.Up)
        {
            Send<IPointerUpHandler>(upTarget, e, static (h, e) => h.OnPointerUp(e), "OnPointerUp");
            if (clickTarget is not null && target is not null && FindHandler<IPointerClickHandler>(target) == clickTarget)
                Send<IPointerClickHandler>(clickTarget, e, static (h, e) => h.OnPointerClick(e), "OnPointerClick");
            upTarget = clickTarget = null;
        }
        else if (!pointer.Down && !pointer.Held)
        {
            PressTakenByUI = false;
        }
    }

    /// <summary>This frame's graphics with their groups' settings, laid out now.</summary>
    internal IReadOnlyList<UIElementEntry> CollectElements()
    {
        Collect();
        return elements;
    }

    /// <summary>The top-most graphic under a point among the elements collected last.</summary>
    internal Graphic? HitGraphic(Vector2 screenPoint) => Hit(screenPoint)?.Graphic;

    /// <summary>Sends submit to the handlers on an object, or on the nearest parent that has one.</summary>
    internal void SendSubmit(SceneObject target)
    {
        if (FindHandler<ISubmitHandler>(target) is not { } handlerObject) return;
        foreach (var c in handlerObject.Components.ToArray())
            if (c is ISubmitHandler handler && c.IsActiveAndEnabled) runtime.Guard(c, "OnSubmit", handler.OnSubmit);
    }

    private static bool IsWorldBacking(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IWorldBacking && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private bool IsClaimed(Vector2 point)
    {
        foreach (var claim in claims)
            if (claim.ClaimsPointer(point)) return true;
        return false;
    }

    void IFrameSystem.BuildDrawList(DrawList drawList)
    {
        Collect();
        // One context and one guarded call serve every graphic, so drawing allocates nothing per element.
        var context = drawContext ??= new UIDrawContext(drawList, Glyphs);
        context.DrawList = drawList;
        foreach (var entry in elements)
        {
            context.CanvasOrder = entry.Canvas.SortOrder;
            context.GroupAlpha = entry.Alpha;
            if (entry.Alpha <= 0) continue;
            drawing = entry.Graphic;
            runtime.Guard(entry.Graphic, "Draw", drawCurrent);
        }
        drawing = null;
        Glyphs.Publish();
    }

    /// <summary>Lays out every canvas and lists its graphics in draw order, canvases by sort order.</summary>
    private void Collect()
    {
        elements.Clear();
        drawOrder.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            // Insert after every canvas of the same order, so equal orders keep registration order.
            var at = drawOrder.Count;
            while (at > 0 && drawOrder[at - 1].SortOrder > canvas.SortOrder) at--;
            drawOrder.Insert(at, canvas);
        }
        foreach (var canvas in drawOrder)
        {
            canvas.PlaceRoot();
            Walk(canvas.Owner, RectTransform.ParentRectOf(canvas.Owner), canvas, 1f, true, true);
        }
    }

    /// <param name="parentRect">The parent's rectangle as <paramref name="obj"/> sees it, handed down so each object is looked at once.</param>
    private void Walk(SceneObject obj, Rect parentRect, Canvas canvas, float alpha, bool interactable, bool blocks)
    {
        if (!obj.ActiveInHierarchy) return;
        var rectTransform = obj.GetComponent<RectTransform>();
        if (obj != canvas.Owner)
        {
            if (obj.GetComponent<Canvas>() is not null) return;
            rectTransform?.Layout(parentRect);
        }
        if (obj.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksPointer;
        }
        // Index loops: these lists are walked every frame and their interface enumerators would box.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g) elements.Add(new UIElementEntry(g, canvas, alpha, interactable, blocks));
        var childRect = rectTransform?.Rect ?? parentRect.Offset(-obj.LocalPosition);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], childRect, canvas, alpha, interactable, blocks);
    }

    private UIElementEntry? Hit(Vector2 point)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.BlocksPointer && e.Graphic.RaycastTarget && e.Graphic.IsHitBy(point)) return e;
        }
        return null;
    }

    /// <summary>
    /// The object that handles an event for a hit element: the element itself or the nearest
    /// parent with a handler. The search stops at an object with a canvas group, and at the canvas.
    /// </summary>
    private static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
                if (c is T && c.IsActiveAndEnabled) return o;
            if (o.GetComponent<CanvasGroup>() is { Enabled: true } || o.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    // The event goes in as an argument so routing a frame with nothing to send allocates nothing.
    private void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        if (target is null || target.IsDestroyed) return;
        foreach (var c in target.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled) runtime.Guard(c, what, () => call(handler, e));
    }

    /// <summary>Exits for objects the pointer left, then enters for objects it came over (the hit element and its parents).</summary>
    private void UpdateHover(SceneObject? target, PointerEvent e)
    {
        nextHoverChain.Clear();
        for (var o = target; o is not null; o = o.Parent)
        {
            nextHoverChain.Add(o);
            if (o.GetComponent<Canvas>() is not null) break;
        }
        foreach (var o in hoverChain)
            if (!nextHoverChain.Contains(o)) Send<IPointerExitHandler>(o, e, static (h, e) => h.OnPointerExit(e), "OnPointerExit");
        for (var i = nextHoverChain.Count - 1; i >= 0; i--)
            if (!hoverChain.Contains(nextHoverChain[i])) Send<IPointerEnterHandler>(nextHoverChain[i], e, static (h, e) => h.OnPointerEnter(e), "OnPointerEnter");
        hoverChain.Clear();
        hoverChain.AddRange(nextHoverChain);
    }
}
