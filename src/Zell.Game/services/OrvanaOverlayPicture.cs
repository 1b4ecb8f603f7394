using System.Numerics;

namespace Zell;

/// <summary>What the service shows this frame: boxes back to front, the labels, and the rows the pointer can pick.</summary>
public sealed class OrvanaOverlayPicture
{
    public List<OrvanaOverlayBox> Boxes { get; } = new();

    public List<OrvanaOverlayLabel> Labels { get; } = new();

    /// <summary>The rectangle of each overlay entry, by entry index; empty while the overlay is closed.</summary>
    public List<OverlayRect> Entries { get; } = new();

    /// <summary>The overlay menu button, when shown.</summary>
    public OverlayRect? Button { get; set; }

    /// <summary>The entry under a screen point, or null.</summary>
    public int? EntryAt(Vector2 point)
    {
        for (var i = 0; i < Entries.Count; i++)
            if (Entries[i].Contains(point)) return i;
        return null;
    }
}
