/*
 * Tests which element receives a pointer press and whether the UI keeps that press from the world.
 * Tests build boxes through UIFixture, attach recorders or buttons, then drive input with Tap or
 * by stepping the host by hand. Routes_a_tap is table-driven: Cases names a scenario, Build turns
 * the name into a canvas, and the shared Events list is compared in order. The boxes are placed in
 * pixels from the bottom left, so hits can be checked by hand.
 */
using System.Numerics;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>Each case builds a small canvas, taps at (150, 150) and lists who got which events and whether UI took the press.</summary>
    public static TheoryData<string, string[], bool> Cases => new()
    {
        { "top-most wins", new[] { "top:enter", "top:down", "top:up", "top:click" }, true },
        { "blocker stops", Array.Empty<string>(), true },
        { "bubbles to parent", new[] { "parent:enter", "parent:down", "parent:up", "parent:click" }, true },
        { "non-interactable group swallows", Array.Empty<string>(), true },
        { "non-blocking group lets rays through", new[] { "below:enter", "below:down", "below:up", "below:click" }, true },
        { "raycast target off is not hit", new[] { "below:enter", "below:down", "below:up", "below:click" }, true },
        { "press on nothing reaches the world", Array.Empty<string>(), false },
        { "a claim above the canvases takes the press", Array.Empty<string>(), true },
        { "a claim elsewhere lets the canvas have it", new[] { "button:enter", "button:down", "button:up", "button:click" }, true },
        { "a world backing hears the press and leaves it to the world", new[] { "backing:enter", "backing:down", "backing:up", "backing:click" }, false },
        { "a control over a world backing takes the press", new[] { "button:enter", "button:down", "button:up", "button:click" }, true },
    };

    /// <summary>
    /// The scenario string must equal a case label in Build; a name without a label leaves the
    /// canvas empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Routes_a_tap(string scenario, string[] expected, bool takenByUI)
    {
        var ui = new UIFixture();
        Build(ui, scenario);

        // Tap reads the taken flag after the press frame and before the release, so the result
        // speaks for the press alone.
        var taken = ui.Tap(new Vector2(150, 150));

        Assert.Equal(expected, ui.Events.ToArray());
        Assert.Equal(takenByUI, taken);
        Assert.Empty(ui.Runtime.Errors);
    }

    /// <summary>
    /// The pointer moves and releases in one frame, yet exit and enter are logged before the up.
    /// The up goes to the pressed element a, not to b under the pointer, and no click follows
    /// because the two differ.
    /// </summary>
    [Fact]
    public void Release_on_another_element_is_no_click()
    {
        var ui = new UIFixture();
        ui.Record(ui.Box("a", 100, 100, 100, 100));
        ui.Record(ui.Box("b", 400, 100, 100, 100));

        ui.Tap(new Vector2(150, 150), releaseAt: new Vector2(450, 150));

        Assert.Equal(new[] { "a:enter", "a:down", "a:exit", "b:enter", "a:up" }, ui.Events);
    }

    /// <summary>
    /// Ownership of a press is fixed when it starts: leaving the panel clears IsPointerOverUI but
    /// not PressTakenByUI. The flag still holds in the release frame, so code reacting to the
    /// release can tell whose press it was, and drops one frame later.
    /// </summary>
    [Fact]
    public void Press_taken_by_ui_lasts_until_after_the_release()
    {
        var ui = new UIFixture();
        ui.Box("panel", 100, 100, 100, 100);
        ui.Host.Input.MovePointer(new Vector2(150, 150));
        ui.Host.Input.PressPointer();
        ui.Host.Step();
        ui.Host.Input.MovePointer(new Vector2(900, 900));
        ui.Host.Step();
        Assert.True(ui.Runtime.UI.PressTakenByUI);
        Assert.False(ui.Runtime.UI.IsPointerOverUI);
        ui.Host.Input.ReleasePointer();
        ui.Host.Step();
        Assert.True(ui.Runtime.UI.PressTakenByUI);
        ui.Host.Step();
        Assert.False(ui.Runtime.UI.PressTakenByUI);
    }

    /// <summary>
    /// A button that is not interactable stays silent but still takes the press, so the tap does
    /// not fall through to the world.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Button_clicks_only_while_interactable(bool interactable, int clicks)
    {
        var ui = new UIFixture();
        var button = ui.Box("button", 100, 100, 100, 100).AddComponent<Button>(b => b.Interactable = interactable);
        var count = 0;
        button.Clicked += () => count++;

        var taken = ui.Tap(new Vector2(150, 150));

        Assert.Equal(clicks, count);
        Assert.True(taken);
    }

    [Fact]
    public void Button_tints_its_image_while_hovered_and_pressed()
    {
        var ui = new UIFixture();
        var obj = ui.Box("button", 100, 100, 100, 100);
        var button = obj.AddComponent<Button>();
        // The Image that Box added to the same object; the button tints this one.
        var image = obj.GetComponent<Image>()!;
        ui.Host.Input.MovePointer(new Vector2(150, 150));
        ui.Host.Step();
        Assert.Equal(button.HoverColor, image.Tint);
        ui.Host.Input.PressPointer();
        ui.Host.Step();
        Assert.Equal(button.PressedColor, image.Tint);
        // Release and departure fall in one frame, so the tint must go from pressed straight to
        // normal without resting on hover.
        ui.Host.Input.ReleasePointer();
        ui.Host.Input.MovePointer(new Vector2(900, 900));
        ui.Host.Step();
        Assert.Equal(button.NormalColor, image.Tint);
    }

    /// <summary>An element "below", covered by a group holding an element "inside" with its own handler.</summary>
    private static void GroupOverBox(UIFixture ui, Action<CanvasGroup> setUp)
    {
        ui.Record(ui.Box("below", 100, 100, 100, 100));
        var group = ui.Box("group", 100, 100, 100, 100);
        group.AddComponent(setUp);
        // Placed at the group's own corner, so it covers the same square as "below" and the tap
        // point lies in all three boxes.
        ui.Record(ui.Box("inside", 0, 0, 100, 100, group));
    }

    private static void Build(UIFixture ui, string scenario)
    {
        switch (scenario)
        {
            case "top-most wins":
                // The boxes overlap from 120 to 200 on both axes, so the tap at 150 is inside both
                // and the later sibling wins.
                ui.Record(ui.Box("bottom", 100, 100, 100, 100));
                ui.Record(ui.Box("top", 120, 120, 100, 100));
                break;
            case "blocker stops":
                ui.Record(ui.Box("button", 100, 100, 100, 100));
                // Has no recorder, so it logs nothing; its image alone stops the ray before the
                // button.
                ui.Box("blocker", 0, 0, 400, 400);
                break;
            case "bubbles to parent":
                var parent = ui.Record(ui.Box("parent", 100, 100, 200, 200)).Owner;
                // Placed relative to the parent, it spans 120 to 180 on screen. The tap hits the
                // child, which has no handler, so the events go up to the parent.
                ui.Box("child", 20, 20, 60, 60, parent);
                break;
            case "non-interactable group swallows":
                GroupOverBox(ui, g => g.Interactable = false);
                break;
            case "non-blocking group lets rays through":
                GroupOverBox(ui, g => g.BlocksPointer = false);
                break;
            case "raycast target off is not hit":
                ui.Record(ui.Box("below", 100, 100, 100, 100));
                var overlay = ui.Box("overlay", 100, 100, 100, 100);
                overlay.GetComponent<Image>()!.RaycastTarget = false;
                // The overlay records too, so its absence from the log shows that it was skipped
                // rather than merely silent.
                ui.Record(overlay);
                break;
            case "press on nothing reaches the world":
                ui.Record(ui.Box("elsewhere", 600, 600, 100, 100));
                break;
            case "a claim above the canvases takes the press":
                ui.Record(ui.Box("button", 100, 100, 100, 100));
                // Covers 140 to 160 on both axes, which includes the tap. The claim is asked ahead
                // of the canvas, so the button under it hears nothing.
                ui.Runtime.UI.AddPointerClaim(new SquareClaim(new Vector2(140, 140), 20));
                break;
            case "a claim elsewhere lets the canvas have it":
                ui.Record(ui.Box("button", 100, 100, 100, 100));
                ui.Runtime.UI.AddPointerClaim(new SquareClaim(new Vector2(600, 600), 20));
                break;
            case "a world backing hears the press and leaves it to the world":
                // Fills the whole screen and receives the full set of events, yet the press is
                // reported as not taken.
                ui.Record(ui.Box("backing", 0, 0, 1920, 1080)).Owner.AddComponent<WorldBacking>();
                break;
            case "a control over a world backing takes the press":
                ui.Box("backing", 0, 0, 1920, 1080).AddComponent<WorldBacking>();
                ui.Record(ui.Box("button", 100, 100, 100, 100));
                break;
        }
    }

    /// <summary>
    /// Carries no behaviour; implementing the interface is what marks its object as a backing.
    /// </summary>
    private sealed class WorldBacking : Zell.Engine.Objects.Component, IWorldBacking;

    private sealed record SquareClaim(Vector2 Min, float Size) : IPointerClaim
    {
        /// <summary>
        /// Minimum edges are inside and maximum edges outside: with Min 140 and Size 20, 140 is
        /// claimed and 160 is not.
        /// </summary>
        public bool ClaimsPointer(Vector2 screenPoint) =>
            screenPoint.X >= Min.X && screenPoint.Y >= Min.Y && screenPoint.X < Min.X + Size && screenPoint.Y < Min.Y + Size;
    }
}
