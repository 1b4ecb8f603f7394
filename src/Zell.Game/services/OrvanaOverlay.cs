using System.Globalization;
using System.Text;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// The desktop service's overlay menu as a state machine: closed; choosing from the local
/// profiles, "new profile" and "close"; or naming a new profile. It turns the player's input into
/// commands and leaves carrying them out to the service.
/// </summary>
public sealed class OrvanaOverlay
{
    /// <summary>The service's own key: opens the overlay, and closes it from any page.</summary>
    public const Key OverlayKey = Key.F10;

    private readonly StringBuilder typed = new();
    private readonly List<OrvanaOverlayEntry> entries = new();

    public enum Mode { Closed, Choosing, Naming }

    public Mode CurrentMode { get; private set; } = Mode.Closed;

    public bool IsOpen => CurrentMode != Mode.Closed;

    public IReadOnlyList<OrvanaOverlayEntry> Entries => entries;

    /// <summary>The profile signed in when the overlay opened.</summary>
    public string CurrentProfileId { get; private set; } = "";

    /// <summary>The language the service's texts follow, as shown.</summary>
    public string Language { get; private set; } = "";

    public int Selected { get; private set; }

    /// <summary>The name typed so far on the naming page.</summary>
    public string TypedName => typed.ToString();

    public void Open(IReadOnlyList<LocalProfile> profiles, string currentProfileId, string language, bool canCreate)
    {
        entries.Clear();
        foreach (var profile in profiles) entries.Add(new OrvanaOverlayEntry(OrvanaOverlayEntry.Kind.Profile, profile));
        if (canCreate) entries.Add(new OrvanaOverlayEntry(OrvanaOverlayEntry.Kind.NewProfile));
        entries.Add(new OrvanaOverlayEntry(OrvanaOverlayEntry.Kind.Close));
        CurrentProfileId = currentProfileId;
        Language = language;
        var current = entries.FindIndex(e => e.Profile?.Id == currentProfileId);
        Selected = Math.Max(0, current);
        typed.Clear();
        CurrentMode = Mode.Choosing;
    }

    public void Close()
    {
        CurrentMode = Mode.Closed;
        typed.Clear();
    }

    /// <summary>Reads one frame of input; <paramref name="pressedEntry"/> is the entry the pointer went down on, if any.</summary>
    public OrvanaOverlayCommand HandleInput(InputSnapshot input, int? pressedEntry) => CurrentMode switch
    {
        Mode.Choosing => Choose(input, pressedEntry),
        Mode.Naming => Name(input),
        _ => OrvanaOverlayCommand.None,
    };

    private OrvanaOverlayCommand Choose(InputSnapshot input, int? pressedEntry)
    {
        if (input.IsKeyDown(OverlayKey) || input.IsKeyDown(Key.Escape)) return OrvanaOverlayCommand.Close;
        if (input.IsKeyDown(Key.Down)) Selected = (Selected + 1) % entries.Count;
        if (input.IsKeyDown(Key.Up)) Selected = (Selected + entries.Count - 1) % entries.Count;
        if (pressedEntry is { } pressed && pressed >= 0 && pressed < entries.Count)
        {
            Selected = pressed;
            return Activate();
        }
        return input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Space) ? Activate() : OrvanaOverlayCommand.None;
    }

    private OrvanaOverlayCommand Activate()
    {
        var entry = entries[Selected];
        switch (entry.What)
        {
            case OrvanaOverlayEntry.Kind.Profile:
                return new OrvanaOverlayCommand(OrvanaOverlayCommand.Kind.SwitchTo, entry.Profile);
            case OrvanaOverlayEntry.Kind.NewProfile:
                typed.Clear();
                CurrentMode = Mode.Naming;
                return OrvanaOverlayCommand.None;
            default:
                return OrvanaOverlayCommand.Close;
        }
    }

    private OrvanaOverlayCommand Name(InputSnapshot input)
    {
        if (input.IsKeyDown(OverlayKey)) return OrvanaOverlayCommand.Close;
        if (input.IsKeyDown(Key.Escape))
        {
            typed.Clear();
            CurrentMode = Mode.Choosing;
            return OrvanaOverlayCommand.None;
        }
        foreach (var c in input.TypedText)
            if (!char.IsControl(c) && TextLength() < ProfileDisplayName.MaxLength) typed.Append(c);
        if (input.IsKeyDown(Key.Backspace)) RemoveLastCharacter();
        if (!input.IsKeyDown(Key.Enter) || string.IsNullOrWhiteSpace(TypedName)) return OrvanaOverlayCommand.None;
        return new OrvanaOverlayCommand(OrvanaOverlayCommand.Kind.Create, Name: TypedName);
    }

    private int TextLength() => new StringInfo(TypedName).LengthInTextElements;

    private void RemoveLastCharacter()
    {
        var starts = StringInfo.ParseCombiningCharacters(TypedName);
        if (starts.Length > 0) typed.Length = starts[^1];
    }
}
