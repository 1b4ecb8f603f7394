using System.Globalization;
using Kestrelfen.Loomcraft;

namespace Zell;

/// <summary>
/// One player setting kept in the player record: its key, its label term, its default and its
/// range. A toggle is 0 or 1 and stored as a bool; a choice names its options by term; a level is
/// shown as a percentage. A missing or unreadable value reads as the default; others are clamped
/// into range and onto the step.
/// </summary>
public sealed record GameSetting(string Key, string Term, int Default, int Min, int Max, int Step, GameSetting.Kind Shape, IReadOnlyList<string>? Options = null)
{
    public enum Kind { Toggle, Choice, Percent }

    public static GameSetting Toggle(string key, string term, bool defaultOn) => new(key, term, defaultOn ? 1 : 0, 0, 1, 1, Kind.Toggle);

    public static GameSetting Choice(string key, string term, int defaultIndex, params string[] options) =>
        new(key, term, defaultIndex, 0, options.Length - 1, 1, Kind.Choice, options);

    public static GameSetting Percent(string key, string term, int defaultValue, int min, int max, int step) =>
        new(key, term, defaultValue, min, max, step, Kind.Percent);

    public int Read(SaveDictionary record)
    {
        if (!record.TryGetValue(Key, out var text)) return Default;
        if (Shape == Kind.Toggle) return bool.TryParse(text, out var on) ? (on ? 1 : 0) : Default;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? Snap(value) : Default;
    }

    public bool IsOn(SaveDictionary record) => Read(record) != 0;

    public void Write(SaveDictionary record, int value)
    {
        if (Shape == Kind.Toggle) record.SetBoolValue(Key, value != 0);
        else record.SetIntValue(Key, Snap(value));
    }

    /// <summary>The next value one step up or down; a toggle or choice wraps round, a level stops at its ends.</summary>
    public int Stepped(int value, int direction)
    {
        var next = value + Math.Sign(direction) * Step;
        if (Shape == Kind.Percent) return Math.Clamp(next, Min, Max);
        return next > Max ? Min : next < Min ? Max : next;
    }

    private int Snap(int value)
    {
        var clamped = Math.Clamp(value, Min, Max);
        return Min + (clamped - Min) / Step * Step;
    }
}
