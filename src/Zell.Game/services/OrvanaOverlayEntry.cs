namespace Zell;

/// <summary>One choice of the overlay's list: a profile, "new profile" or "close".</summary>
public sealed record OrvanaOverlayEntry(OrvanaOverlayEntry.Kind What, LocalProfile? Profile = null)
{
    public enum Kind { Profile, NewProfile, Close }
}
