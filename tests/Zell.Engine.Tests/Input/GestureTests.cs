/*
 * Turns pointer input into frames and checks what the runtime's Gestures report: presses, taps,
 * holds, drags, swipes and double presses. The theory plays small text scripts: Parse splits a
 * step, the loop feeds the host and steps it, and Events reads the flags back as words. The facts
 * cover measured values, frozen time, world coordinates and presses taken by the UI.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Tests.UI;

namespace Zell.Engine.Tests.Input;

public class GestureTests
{
    private readonly EngineFixture f = new();

    private Gestures G => f.Runtime.Gestures;

    /// <summary>
    /// Each frame: what the pointer does before it ("press@x,y", "move@x,y", "release", "wait:N"
    /// frames of nothing), and the gestures seen on that frame (or, after a wait, on its last frame).
    /// </summary>
    public static TheoryData<string, string[], string[]> PointerScripts() => new()
    {
        { "a one-frame click is a tap on the next frame", new[] { "press@100,100 release", "", "" }, new[] { "press", "release tap", "" } },
        { "a short press is a tap", new[] { "press@100,100", "", "release", "" }, new[] { "press", "", "release tap", "" } },
        { "a long press is a hold, not a tap", new[] { "press@100,100", "wait:30", "release" }, new[] { "press", "hold", "release" } },
        { "a quick flick right is a swipe east", new[] { "press@100,100", "move@180,100", "move@260,110", "release" }, new[] { "press", "drag", "", "release swipe:East" } },
        { "up and left together is north-west", new[] { "press@400,100", "move@250,260", "release" }, new[] { "press", "drag", "release swipe:NorthWest" } },
        { "down is south", new[] { "press@400,400", "move@410,200", "release" }, new[] { "press", "drag", "release swipe:South" } },
        { "exactly the threshold is no swipe", new[] { "press@100,100", "move@225,100", "release" }, new[] { "press", "drag", "release" } },
        { "a slow move is a drag, no swipe", new[] { "press@100,100", "move@400,100", "wait:40", "release" }, new[] { "press", "drag", "", "release" } },
        { "two taps close together make a double press", new[] { "press@100,100 release", "", "press@120,110 release", "" }, new[] { "press", "release tap", "press double", "release tap" } },
        { "two taps far apart are no double press", new[] { "press@100,100 release", "", "press@300,100 release", "" }, new[] { "press", "release tap", "press", "release tap" } },
        { "two taps too far apart in time are no double press", new[] { "press@100,100 release", "wait:40", "press@100,100 release", "" }, new[] { "press", "release tap", "press", "release tap" } },
    };

    [Theory]
    [MemberData(nameof(PointerScripts))]
    public void Pointer_scripts_make_the_expected_gestures(string scenario, string[] frames, string[] expected)
    {
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            // A frame without a wait step still runs once, even when it is empty.
            var waitFrames = 1;
            foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (verb, at) = Parse(step);
                switch (verb)
                {
                    // The pointer moves before it presses, so that the press starts at the new
                    // place.
                    case "press": f.Host.Input.MovePointer(at); f.Host.Input.PressPointer(); break;
                    case "move": f.Host.Input.MovePointer(at); break;
                    case "release": f.Host.Input.ReleasePointer(); break;
                    // Any other verb is taken as "wait:N", and the number after the colon is the
                    // count of frames.
                    default: waitFrames = int.Parse(verb["wait:".Length..]); break;
                }
            }
            // Collects over all the frames of a wait, so a hold that starts midway through
            // "wait:30" is still seen; the set drops repeats.
            var events = new HashSet<string>();
            for (var i = 0; i < waitFrames; i++)
            {
                f.Step();
                foreach (var e in Events()) events.Add(e);
            }
            // Filtering Order fixes the order of the words, whatever order the events came in. A
            // word missing from Order would be dropped silently.
            seen.Add(string.Join(" ", Order.Where(events.Contains)));
        }
        Assert.True(expected.SequenceEqual(seen), $"{scenario}: expected [{string.Join(" | ", expected)}], saw [{string.Join(" | ", seen)}]");
    }

    private static readonly string[] Order =
    {
        "press", "double", "hold", "drag", "release", "tap",
        "swipe:East", "swipe:NorthEast", "swipe:North", "swipe:NorthWest", "swipe:West", "swipe:SouthWest", "swipe:South", "swipe:SouthEast",
    };

    /// <summary>
    /// The flags are valid for the current frame, so this must be read after each step and before
    /// the next.
    /// </summary>
    private IEnumerable<string> Events()
    {
        if (G.Pressed) yield return "press";
        if (G.DoublePressed) yield return "double";
        if (G.HoldStarted) yield return "hold";
        if (G.DragStarted) yield return "drag";
        if (G.Released) yield return "release";
        if (G.Tapped) yield return "tap";
        if (G.Swipe.IsSwipe) yield return "swipe:" + G.Swipe.Direction;
    }

    private static (string Verb, Vector2 At) Parse(string step)
    {
        var at = step.IndexOf('@');
        // "release" and "wait:30" have no @, so the whole step becomes the verb and the position
        // stays (0, 0).
        if (at < 0) return (step, default);
        var xy = step[(at + 1)..].Split(',');
        return (step[..at], new Vector2(float.Parse(xy[0]), float.Parse(xy[1])));
    }

    [Fact]
    public void A_swipe_reports_its_movement_time_and_speed_and_a_hold_its_duration()
    {
        f.Host.Input.MovePointer(new Vector2(100, 100));
        f.Host.Input.PressPointer();
        f.Step();
        f.Host.Input.MovePointer(new Vector2(400, 100));
        // The press frame counts as zero, so five more frames make a hold of 5/60 s.
        f.Step(5);
        Assert.Equal(5 / 60f, G.HoldDuration, 4);
        f.Host.Input.ReleasePointer();
        f.Step();

        Assert.Equal(new Vector2(300, 0), G.Swipe.Delta);
        // The release frame is the sixth after the press: 300 pixels in 0.1 s gives a speed of
        // 3000 pixels per second.
        Assert.Equal(6 / 60f, G.Swipe.Seconds, 4);
        Assert.Equal(3000f, G.Swipe.Speed, 0);
        // The duration must be cleared by the first frame after the release.
        f.Step();
        Assert.Equal(0f, G.HoldDuration);
    }

    [Fact]
    public void Gestures_run_on_real_time_while_the_game_is_frozen()
    {
        f.Runtime.Time.TimeScale = 0f;
        f.Host.Input.PressPointer();
        f.Step(30);
        Assert.True(G.Holding);
        // 29 and not 30, because the first of the 30 frames is the press itself and counts as
        // zero.
        Assert.Equal(29 / 60f, G.HoldDuration, 4);
    }

    [Fact]
    public void World_points_go_through_the_main_camera()
    {
        f.Runtime.Screen.Resize(1920, 1080);
        var cameraObject = f.Create("Camera");
        // The camera stands away from the origin, so a conversion that ignored its position would
        // fail.
        cameraObject.Position = new Vector2(10f, 2f);
        var camera = cameraObject.AddComponent<Camera>();
        // Takes the screen point from the camera itself, so the test holds for any zoom; the
        // gestures have to lead back to (12, 3).
        f.Host.Input.MovePointer(camera.WorldToScreen(new Vector2(12f, 3f)));
        f.Host.Input.PressPointer();
        f.Step();

        Assert.Equal(12f, G.WorldPosition.X, 3);
        Assert.Equal(3f, G.PressWorldPosition.Y, 3);
    }

    [Fact]
    public void A_press_the_UI_took_is_no_world_press_or_tap_but_one_beside_it_is()
    {
        // Needs a runtime with UI, so it uses its own fixture in place of the shared field.
        var ui = new UIFixture();
        ui.Box("button", 100, 100, 100, 100);
        var g = ui.Runtime.Gestures;

        // (150, 150) lies on the button and (600, 600) further down lies beside it.
        ui.Host.Input.MovePointer(new Vector2(150, 150));
        ui.Host.Input.PressPointer();
        // Press and release before one step: the press shows on this frame and the tap on the
        // next, so each click takes two steps.
        ui.Host.Input.ReleasePointer();
        ui.Host.Step();
        Assert.True(g.Pressed && g.PressTakenByUI && !g.WorldPressed);
        ui.Host.Step();
        // The tap is still reported in general; only its world form is held back, because the UI
        // took the press.
        Assert.True(g.Tapped && !g.WorldTapped);

        ui.Host.Input.MovePointer(new Vector2(600, 600));
        ui.Host.Input.PressPointer();
        ui.Host.Input.ReleasePointer();
        ui.Host.Step();
        Assert.True(g.WorldPressed);
        ui.Host.Step();
        Assert.True(g.WorldTapped);
    }
}
