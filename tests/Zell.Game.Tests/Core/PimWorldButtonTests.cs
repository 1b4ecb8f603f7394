/*
 * Drives a clickable sprite in the world through whole frames of a headless game and checks its
 * state, sprite and click reports. Rig builds the scene, with a camera, a button with a collider,
 * and a ClickLog as listener. Its Press, Move and Release helpers each change the input and then
 * step one frame, so the button sees them as separate moments. Most tests chain these calls and
 * then read the button's state or the logged clicks.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Physics;
using static Kestrelfen.Loomcraft.PimWorldButton;

namespace Zell.Game.Tests.Core;

public class PimWorldButtonTests
{
    /// <summary>
    /// Keeps the reported widgets in order, so a test can check both how many clicks came and which
    /// widget sent them.
    /// </summary>
    private sealed class ClickLog : PimWorldWidgetListener
    {
        public List<PimWidget> Clicks { get; } = new();

        public void OnClick(PimWidget widget) => Clicks.Add(widget);
    }

    // The camera shows 19.2 x 10.8 units at 100 pixels per unit, centred on the origin.
    private static readonly Vector2 OnButton = new(1060f, 640f);
    /// <summary>
    /// From the screen centre (960, 540), OnButton is (100, 100) pixels away, or world (1, 1), the
    /// middle of the button. OffButton is world (-6.6, -2.4), well outside the 0.5 to 1.5 that the
    /// collider spans on each axis.
    /// </summary>
    private static readonly Vector2 OffButton = new(300f, 300f);

    private sealed class Rig
    {
        /// <summary>
        /// Property initializers run before this body, so the kit, sprites and listener already
        /// exist when the callbacks use them.
        /// </summary>
        public Rig()
        {
            Kit.Object("camera").AddComponent<Camera>();
            var obj = Kit.Object("button");
            obj.Position = new Vector2(1f, 1f);
            obj.AddComponent<SpriteRenderer>(r => r.Sprite = Up);
            obj.AddComponent<BoxCollider>(b => b.Size = new Vector2(1f, 1f));
            Button = obj.AddComponent<PimWorldButton>(b =>
            {
                b.buttonUpSprite = Up;
                b.buttonDownSprite = Down;
                b.buttonHoverSprite = Hover;
                b.listener = Listener;
            });
            // These frames pass before a test sends input, so the button is set up and in its up
            // state when the first press arrives.
            Kit.Host.Step(2);
        }

        public KitRig Kit { get; } = new();

        public PimWorldButton Button { get; }

        public ClickLog Listener { get; } = new();

        public Sprite Up { get; } = new("up", Vector2.One, new Vector2(0.5f));

        public Sprite Down { get; } = new("down", Vector2.One, new Vector2(0.5f));

        public Sprite Hover { get; } = new("hover", Vector2.One, new Vector2(0.5f));

        public Sprite? Shown => Button.myRenderer!.Sprite;

        public void Press(Vector2 at)
        {
            // The move comes before the press and both precede the step, so the press is seen at
            // the new position in one frame.
            Kit.Host.Input.MovePointer(at);
            Kit.Host.Input.PressPointer();
            Kit.Host.Step();
        }

        public void Move(Vector2 to)
        {
            Kit.Host.Input.MovePointer(to);
            Kit.Host.Step();
        }

        public void Release()
        {
            Kit.Host.Input.ReleasePointer();
            Kit.Host.Step();
        }
    }

    [Fact]
    public void A_press_and_release_on_the_button_clicks_once_showing_down_then_hover()
    {
        var rig = new Rig();
        Assert.Equal(PimButtonState.BUTTON_UP, rig.Button.state);
        rig.Press(OnButton);
        Assert.Equal((PimButtonState.BUTTON_DOWN, rig.Down, true), (rig.Button.state, rig.Shown, rig.Button.startedOnButton));
        // Holding must not count as a click; only the release does.
        rig.Kit.Host.Step(5);
        Assert.Empty(rig.Listener.Clicks);
        rig.Release();
        Assert.Equal(new PimWidget[] { rig.Button }, rig.Listener.Clicks);
        Assert.Equal((PimButtonState.BUTTON_HOVER, rig.Hover, false), (rig.Button.state, rig.Shown, rig.Button.startedOnButton));
        // The pointer still rests on the button, and these idle frames must not repeat the click.
        rig.Kit.Host.Step(3);
        Assert.Single(rig.Listener.Clicks);
        rig.Move(OffButton);
        Assert.Equal((PimButtonState.BUTTON_UP, rig.Up), (rig.Button.state, rig.Shown));
        Assert.Empty(rig.Kit.Runtime.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_that_starts_or_ends_elsewhere_does_not_click(bool startsOnButton)
    {
        var rig = new Rig();
        rig.Press(startsOnButton ? OnButton : OffButton);
        rig.Move(startsOnButton ? OffButton : OnButton);
        // Both cases read up here: one press has left the button, and the other is held over it
        // but began outside, which must not show it as down.
        Assert.Equal(PimButtonState.BUTTON_UP, rig.Button.state);
        rig.Release();
        Assert.Empty(rig.Listener.Clicks);
    }

    [Fact]
    public void Leaving_and_coming_back_while_held_still_clicks()
    {
        var rig = new Rig();
        rig.Press(OnButton);
        rig.Move(OffButton);
        Assert.Equal(PimButtonState.BUTTON_UP, rig.Button.state);
        // Leaving shows the up state but does not forget that the press began on the button, so
        // returning goes back to down and the release clicks.
        rig.Move(OnButton);
        Assert.Equal(PimButtonState.BUTTON_DOWN, rig.Button.state);
        rig.Release();
        Assert.Single(rig.Listener.Clicks);
    }

    [Fact]
    public void A_finger_taps_the_button_too()
    {
        var rig = new Rig();
        // The mouse state and key sets are left empty, so a single finger is the only input. The
        // frames are run directly on the runtime with these snapshots.
        var snapshot = (Touch t) => new InputSnapshot(default, new[] { t }, new HashSet<Key>(), new HashSet<Key>(), new HashSet<Key>(), "");
        rig.Kit.Runtime.RunFrame(1f / 60f, snapshot(new Touch(0, TouchPhase.Began, OnButton)));
        Assert.Equal(PimButtonState.BUTTON_DOWN, rig.Button.state);
        rig.Kit.Runtime.RunFrame(1f / 60f, snapshot(new Touch(0, TouchPhase.Ended, OnButton)));
        Assert.Single(rig.Listener.Clicks);
    }

    [Fact]
    public void A_disabled_button_ignores_the_pointer_and_keeps_its_sprite_until_enabled()
    {
        var rig = new Rig();
        rig.Press(OnButton);
        // Disabling in mid-press leaves the down sprite showing and drops the pending click. The
        // full press and release after it must also be ignored.
        rig.Button.DisableWidget();
        rig.Release();
        rig.Press(OnButton);
        rig.Release();
        Assert.Empty(rig.Listener.Clicks);
        Assert.Equal((PimButtonState.BUTTON_DISABLED, rig.Down), (rig.Button.state, rig.Shown));
        rig.Button.EnableWidget();
        // Enabling gives the up state, not hover, although the pointer has not left the button.
        Assert.Equal(PimButtonState.BUTTON_UP, rig.Button.state);
        rig.Press(OnButton);
        rig.Release();
        Assert.Single(rig.Listener.Clicks);
    }

    [Fact]
    public void Without_a_listener_a_click_does_nothing_harmful()
    {
        var rig = new Rig();
        // The release must still complete the change to hover with no listener to tell, and
        // without an error recorded by the runtime.
        rig.Button.listener = null;
        rig.Press(OnButton);
        rig.Release();
        Assert.Equal(PimButtonState.BUTTON_HOVER, rig.Button.state);
        Assert.Empty(rig.Kit.Runtime.Errors);
    }
}
