/*
 * Builds the help text as one string: the usage line, the options, then the controls. Options and
 * pointer controls come from the tables here, the remaining controls from a new InputBindings, so
 * those show the bindings it starts with and not changes made to another instance.
 */
using System.Text;
using Zell.Engine.Input;

namespace Zell.Desktop;

/// <summary>What <c>--help</c> prints: the options and the controls, the keyboard and controller ones read from the bindings table.</summary>
public static class HelpText
{
    /// <summary>
    /// Text only: nothing here parses an option, so a new one has to be added to this table to be
    /// listed.
    /// </summary>
    private static readonly (string Option, string Meaning)[] Options =
    {
        ("--headless", "no window, no audio device; fixed 1/60 s frames as fast as possible"),
        ("--scene NAME", "start in that scene (the global scene is always loaded first)"),
        ("--step N", "start at step N of the day's scene order, as its chapter button does"),
        ("--autoplay", "the built-in player plays the day; one line per scene entered; exit 0 at the day's end, 1 on a stall or an error"),
        ("--until SCENE", "with --autoplay: stop when that scene is entered"),
        ("--frames N", "stop after N frames"),
        ("--screenshot FILE", "with --frames: save the last frame as PNG (needs a display)"),
        ("--data-dir DIR", "persistent data folder: saves and the log (default: the platform's user data folder)"),
        ("--seed N", "seed of the random source"),
        ("--bench", "draw a busy test scene for 600 frames and print frame times"),
        ("--profile", "with --bench: also time each phase of drawing, waiting for the driver after each"),
        ("--verbose", "print every log line, not only warnings and errors"),
        ("--help", "print this and stop"),
    };

    /// <summary>
    /// Also holds F10 and F11, which are written by hand here and not read from the bindings.
    /// </summary>
    private static readonly (string Control, string Meaning)[] Pointer =
    {
        ("tap / click", "walk there, press buttons"),
        ("press and hold", "walk step by step while held"),
        ("swipe up / down", "stand up or climb / crouch and sneak"),
        ("F10", "the platform overlay (profiles)"),
        ("F11", "fullscreen on and off"),
    };

    public static string Build()
    {
        var text = new StringBuilder();
        text.AppendLine(CommandLine.Usage).AppendLine().AppendLine("Options:");
        // Pads the option to 18 characters so the meanings line up: "--screenshot FILE" has 17 and
        // gets one space of padding plus the separator. A longer entry isn't cut, it pushes its
        // meaning to the right.
        foreach (var (option, meaning) in Options) text.AppendLine($"  {option,-18} {meaning}");
        text.AppendLine().AppendLine("Controls:");
        foreach (var (control, meaning) in Pointer) text.AppendLine($"  {control,-18} {meaning}");
        // Rows can hold empty places, which print nothing.
        foreach (var row in new InputBindings().Rows)
            if (row is not null) text.AppendLine($"  {row.Action,-18} {row.Describe()}");
        return text.ToString();
    }
}
