/*
 * Checks how UIButtonEventBubbling hands pointer events and submits from a nested button to the
 * element around it. One test sends a real press, release and navigation submit through the input
 * and UI systems for the different bubbling modes; the other calls OnSubmit directly to look at
 * the delayed form. Outer collects what arrives in order, so the comparison covers both the kind
 * of event and its sequence.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class EventBubblingTests
{
    /// <summary>Notes the pointer events and submits that reach its object.</summary>
    private sealed class Outer : Component, IPointerDownHandler, IPointerClickHandler, ISubmitHandler
    {
        public List<string> Got { get; } = new();

        public void OnPointerDown(PointerEvent e) => Got.Add("down");

        public void OnPointerClick(PointerEvent e) => Got.Add("click");

        public void OnSubmit() => Got.Add("submit");
    }

    /// <summary>A listener of its own on the inner button, the way an event trigger is.</summary>
    private sealed class Trigger : Component, IPointerClickHandler
    {
        /// <summary>
        /// Empty because its presence is what counts: a click handler besides the button holds back
        /// BubbleWithoutTrigger but not BubbleAlways.
        /// </summary>
        public void OnPointerClick(PointerEvent e) { }
    }

    [Theory]
    [InlineData(UIButtonEventBubbling.ButtonBubbleBehaviour.DoNotBubble, false, "")]
    [InlineData(UIButtonEventBubbling.ButtonBubbleBehaviour.BubbleWithoutTrigger, false, "down click submit")]
    [InlineData(UIButtonEventBubbling.ButtonBubbleBehaviour.BubbleWithoutTrigger, true, "")]
    [InlineData(UIButtonEventBubbling.ButtonBubbleBehaviour.BubbleAlways, true, "down click submit")]
    public void A_nested_button_passes_its_events_to_the_outer_element(UIButtonEventBubbling.ButtonBubbleBehaviour behaviour, bool trigger, string outerGets)
    {
        var runtime = new Runtime();
        runtime.Screen.Resize(1920, 1080);
        var host = new HeadlessHost(runtime);
        var canvas = runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var outerObject = canvas.CreateChild("Outer");
        outerObject.AddComponent<Image>().RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(600, 400), Vector2.Zero);
        var outer = outerObject.AddComponent<Outer>();
        var inner = outerObject.CreateChild("Inner");
        // Placed inside the outer element, the button spans 150 to 350 across and 150 to 250 the
        // other way, so the pointer at (200, 200) hits both.
        inner.AddComponent<Image>().RectTransform.Place(Vector2.Zero, new Vector2(50, 50), new Vector2(200, 100), Vector2.Zero);
        var clicks = 0;
        inner.AddComponent<Button>().Clicked += () => clicks++;
        if (trigger) inner.AddComponent<Trigger>();
        inner.AddComponent<UIButtonEventBubbling>(b => b.buttonBubbleBehaviour = behaviour);
        host.Step();

        host.Input.MovePointer(new Vector2(200, 200));
        // Press and release fall in separate frames, so that the down event and the click are
        // handled as two steps.
        host.Input.PressPointer();
        host.Step();
        host.Input.ReleasePointer();
        host.Step();
        // Navigation first has to select the button, as Submit goes to the current selection.
        runtime.UI.Navigation.Step(1);
        runtime.UI.Navigation.Submit();

        // One click from the pointer and one from the submit: the inner button keeps working
        // whether or not its events bubble.
        Assert.Equal(2, clicks);
        Assert.Equal(outerGets, string.Join(" ", outer.Got));
    }

    [Fact]
    public void A_delayed_submit_waits_until_every_key_is_up()
    {
        var runtime = new Runtime();
        var host = new HeadlessHost(runtime);
        var outer = runtime.CreateObject("Outer").AddComponent<Outer>();
        var inner = outer.Owner.CreateChild("Inner");
        inner.AddComponent<Button>();
        var bubbling = inner.AddComponent<UIButtonEventBubbling>(b => b.DelaySubmitTilKeyUp = true);
        host.Input.PressKey(Key.Enter);
        host.Step();
        // Two submits while Enter is held. They must wait for the release and then arrive as one,
        // not as two.
        bubbling.OnSubmit();
        bubbling.OnSubmit();
        host.Step(3);
        Assert.Empty(outer.Got);
        host.Input.ReleaseKey(Key.Enter);
        // The wait ends in a later frame, not in the call that releases the key, so frames have to
        // run before the outer element is checked.
        host.Step(3);
        Assert.Equal(new[] { "submit" }, outer.Got);
    }
}
