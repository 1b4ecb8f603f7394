using System.Numerics;

namespace Zell.Engine.UI;

/// <summary>
/// Keyboard and pad focus over the buttons on screen. A button can take the focus while it is
/// active, interactable, visible and not covered by another element at its centre. The focus
/// moves to the nearest such button in a direction, or through them in hierarchy order; submit
/// sends the focused button's submit. Using the pointer hides the focus until the next move.
/// </summary>
public sealed class UINavigation
{
    /// <summary>Below this group alpha a button counts as hidden.</summary>
    public const float MinVisibleAlpha = 0.05f;

    /// <summary>How much a sideways offset counts against a candidate, compared with distance along the direction.</summary>
    private const float SidewaysWeight = 2f;

    private readonly UISystem ui;
    private readonly List<Button> candidates = new();

    internal UINavigation(UISystem ui) => this.ui = ui;

    /// <summary>The focused button, or null; it may have become unfocusable since it was focused.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The focused button when it can still take the focus.</summary>
    public Button? Current => Focused is { } f && Focusable().Contains(f) ? f : null;

    /// <summary>The buttons that can take the focus now, in hierarchy (draw) order.</summary>
    public IReadOnlyList<Button> Focusable()
    {
        candidates.Clear();
        foreach (var entry in ui.CollectElements())
        {
            if (!entry.Interactable || !entry.BlocksPointer || entry.Alpha < MinVisibleAlpha) continue;
            if (entry.Graphic.Owner.GetComponent<Button>() is not { IsActiveAndEnabled: true, Interactable: true } button) continue;
            if (candidates.Contains(button) || !IsUncovered(entry.Graphic)) continue;
            candidates.Add(button);
        }
        return candidates;
    }

    public void Focus(Button? button)
    {
        if (Focused == button) return;
        if (Focused is not null) Focused.IsFocused = false;
        Focused = button;
        if (button is not null) button.IsFocused = true;
    }

    /// <summary>Moves the focus toward a direction; with nothing focused, focuses the first button. False when nothing changed.</summary>
    public bool Move(NavigationDirection direction)
    {
        var all = Focusable();
        if (all.Count == 0) return false;
        var from = Current;
        if (from is null)
        {
            Focus(all[0]);
            return true;
        }
        var step = Vector(direction);
        var origin = Centre(from);
        // Buttons within 45 degrees of the direction come first; others only when there are none.
        Button? best = null;
        var bestScore = float.MaxValue;
        var bestInCone = false;
        foreach (var button in all)
        {
            if (button == from) continue;
            var offset = Centre(button) - origin;
            var along = Vector2.Dot(offset, step);
            if (along <= 1f) continue;
            var sideways = MathF.Abs(offset.X * step.Y - offset.Y * step.X);
            var inCone = sideways <= along;
            var score = along + SidewaysWeight * sideways;
            if (bestInCone && !inCone) continue;
            if ((inCone && !bestInCone) || score < bestScore)
            {
                best = button;
                bestScore = score;
                bestInCone = inCone;
            }
        }
        if (best is null) return false;
        Focus(best);
        return true;
    }

    /// <summary>Moves the focus to the next (or, with -1, previous) button in hierarchy order, wrapping around.</summary>
    public bool Step(int by)
    {
        var all = Focusable();
        if (all.Count == 0) return false;
        var from = Current;
        var index = from is null ? (by > 0 ? 0 : all.Count - 1) : ((candidates.IndexOf(from) + by) % all.Count + all.Count) % all.Count;
        Focus(all[index]);
        return true;
    }

    /// <summary>Sends submit to the focused button's object; false when nothing focusable is focused.</summary>
    public bool Submit()
    {
        if (Current is not { } button) return false;
        ui.SendSubmit(button.Owner);
        return true;
    }

    /// <summary>The pointer was used: the focus is dropped, so hover shows what the pointer is on.</summary>
    internal void PointerUsed() => Focus(null);

    private bool IsUncovered(Graphic graphic)
    {
        var hit = ui.HitGraphic(graphic.RectTransform.WorldRect.Center);
        for (var o = hit?.Owner; o is not null; o = o.Parent)
            if (o == graphic.Owner) return true;
        return false;
    }

    private static Vector2 Centre(Button button) =>
        button.Owner.GetComponent<Graphic>() is { } graphic ? graphic.RectTransform.WorldRect.Center : button.Owner.Position;

    private static Vector2 Vector(NavigationDirection direction) => direction switch
    {
        NavigationDirection.Up => Vector2.UnitY,
        NavigationDirection.Down => -Vector2.UnitY,
        NavigationDirection.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };
}
