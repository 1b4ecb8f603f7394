namespace Zell;

/// <summary>What the player asked of the overlay this frame.</summary>
public sealed record OrvanaOverlayCommand(OrvanaOverlayCommand.Kind What, LocalProfile? Profile = null, string Name = "")
{
    public enum Kind { None, Close, SwitchTo, Create }

    public static readonly OrvanaOverlayCommand None = new(Kind.None);

    public static readonly OrvanaOverlayCommand Close = new(Kind.Close);
}
