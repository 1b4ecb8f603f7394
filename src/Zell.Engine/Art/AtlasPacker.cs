namespace Zell.Engine.Art;

/// <summary>Places rectangles on one page in shelves, left to right, with padding around each.</summary>
public sealed class AtlasPacker
{
    private readonly List<Shelf> shelves = new();
    private int nextShelfY;

    public AtlasPacker(int width, int height, int padding)
    {
        Width = width;
        Height = height;
        Padding = padding;
        nextShelfY = padding;
    }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>The top-left pixel where a <paramref name="width"/> x <paramref name="height"/> rectangle goes, or null when the page is full.</summary>
    public (int X, int Y)? TryPlace(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (width + 2 * Padding > Width) return null;
        var best = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < height || s.NextX + width + Padding > Width) continue;
            if (best < 0 || s.Height < shelves[best].Height) best = i;
        }
        // A much taller shelf would waste its height: open a new one when there is room.
        if (best >= 0 && shelves[best].Height > height * 2 && nextShelfY + height + Padding <= Height) best = -1;
        if (best < 0)
        {
            if (nextShelfY + height + Padding > Height) return null;
            shelves.Add(new Shelf(nextShelfY, height, Padding));
            nextShelfY += height + Padding;
            best = shelves.Count - 1;
        }
        var shelf = shelves[best];
        var x = shelf.NextX;
        shelves[best] = shelf with { NextX = x + width + Padding };
        return (x, shelf.Y);
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
