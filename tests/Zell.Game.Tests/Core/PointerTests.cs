/*
 * Checks the pointer queries that merge mouse and touch into one position with down and just-down
 * flags. The table-driven test passes hand-made snapshots straight to the overloads that take
 * input. The last test covers the overloads without arguments, which read the running game, by
 * having PointerProbe call them in its Update while a booted game is stepped.
 */
using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Core;

/// <summary>Reads the class-level pointer queries from inside a frame hook.</summary>
internal sealed class PointerProbe : Component
{
    /// <summary>
    /// One entry is added per Update, so the list index follows the frames stepped since the probe
    /// was created.
    /// </summary>
    public List<(bool Down, bool JustDown, Vector3 Position)> Frames { get; } = new();

    protected override void Update() =>
        Frames.Add((Globals.GetPointerIsDown(), Globals.GetPointerJustDown(), Globals.GetPointerPosition()));
}

public class PointerTests
{
    /// <summary>
    /// Key sets and text stay empty, so cases differ only in the mouse state and touches.
    /// </summary>
    private static InputSnapshot Snapshot(PointerState mouse, params Touch[] touches) =>
        new(mouse, touches, new HashSet<Key>(), new HashSet<Key>(), new HashSet<Key>(), "");

    private static readonly Vector2 Here = new(120, 80);
    private static readonly Vector2 There = new(640, 360);

    /// <summary>
    /// With any touch present, finger 0 decides and the mouse is ignored. Only an ended finger
    /// reads as up, so a cancelled one still counts as down. When touches exist but none is finger
    /// 0, an all-zero touch stands in, which reads as just pressed at (0, 0).
    /// </summary>
    public static TheoryData<string, InputSnapshot, bool, bool, Vector3> Cases => new()
    {
        { "nothing", Snapshot(default), false, false, Vector3.Zero },
        { "mouse pressed", Snapshot(new PointerState(true, true, false, Here)), true, true, new Vector3(Here, 0) },
        { "mouse held", Snapshot(new PointerState(false, true, false, Here)), true, false, new Vector3(Here, 0) },
        { "mouse released", Snapshot(new PointerState(false, false, true, Here)), false, false, new Vector3(Here, 0) },
        { "finger began", Snapshot(default, new Touch(0, TouchPhase.Began, There)), true, true, new Vector3(There, 0) },
        { "finger moved", Snapshot(default, new Touch(0, TouchPhase.Moved, There)), true, false, new Vector3(There, 0) },
        { "finger ended", Snapshot(default, new Touch(0, TouchPhase.Ended, There)), false, false, new Vector3(There, 0) },
        { "finger cancelled", Snapshot(default, new Touch(0, TouchPhase.Canceled, There)), true, false, new Vector3(There, 0) },
        { "finger 0 second in the list", Snapshot(default, new Touch(3, TouchPhase.Ended, Here), new Touch(0, TouchPhase.Stationary, There)), true, false, new Vector3(There, 0) },
        { "touches win over the mouse", Snapshot(new PointerState(false, false, false, Here), new Touch(0, TouchPhase.Began, There)), true, true, new Vector3(There, 0) },
        { "no finger 0", Snapshot(new PointerState(false, false, false, Here), new Touch(1, TouchPhase.Moved, Here), new Touch(2, TouchPhase.Ended, There)), true, true, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pointer_queries_read_finger_zero_else_the_mouse(string what, InputSnapshot input, bool down, bool justDown, Vector3 position)
    {
        // The case label is passed as the failure message, since a bare true or false would not
        // show which row failed.
        Assert.True(down == Globals.GetPointerIsDown(input), what);
        Assert.True(justDown == Globals.GetPointerJustDown(input), what);
        Assert.Equal(position, Globals.GetPointerPosition(input));
    }

    [Fact]
    public void Without_finger_zero_the_first_touch_is_all_zero()
    {
        var touch = Globals.GetFirstTouch(Snapshot(default, new Touch(4, TouchPhase.Moved, There)));
        Assert.Equal(new Touch(0, TouchPhase.Began, Vector2.Zero), touch);
    }

    [Fact]
    public void The_class_level_queries_read_the_running_game_input()
    {
        using var game = new BootedGame();
        // The probe joins after boot, so its first entry belongs to the first step below and
        // start-up frames are not recorded.
        var probe = game.Runtime.CreateObject("Probe").AddComponent<PointerProbe>();
        game.Host.Step();
        game.Host.MovePointer(There);
        game.Host.Input.PressPointer();
        game.Host.Step();
        game.Host.Step();
        game.Host.Input.ReleasePointer();
        game.Host.Step();

        // The four steps are idle, pressed, held and released. Just-down lasts one frame, and the
        // position stays where the pointer was after the release.
        Assert.Equal(new[]
        {
            (false, false, Vector3.Zero),
            (true, true, new Vector3(There, 0)),
            (true, false, new Vector3(There, 0)),
            (false, false, new Vector3(There, 0)),
        }, probe.Frames);
        // Called from the test body rather than a frame hook, the query must return false without
        // throwing.
        Assert.False(Globals.GetPointerIsDown());
    }
}
