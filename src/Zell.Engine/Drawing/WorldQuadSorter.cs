namespace Zell.Engine.Drawing;

/// <summary>
/// Orders world quads for drawing. Quads sort by key, stable for equal keys. Within one layer and
/// order, a quad may move back to join an earlier quad with its texture when it overlaps nothing
/// it would jump over, so the backend draws fewer, longer batches with the same picture.
/// </summary>
internal sealed class WorldQuadSorter
{
    /// <summary>How many batches back a quad looks for one with its texture.</summary>
    private const int LookBack = 16;

    private readonly List<Batch> batches = new();
    private readonly Stack<List<WorldQuad>> spareLists = new();
    private Entry[] entries = Array.Empty<Entry>();
    private WorldQuad[] quads = Array.Empty<WorldQuad>();

    public void Sort(List<WorldQuad> world)
    {
        var n = world.Count;
        if (entries.Length < n)
        {
            entries = new Entry[Math.Max(n, entries.Length * 2)];
            quads = new WorldQuad[entries.Length];
        }
        // Small entries sort fast; the quads are gathered in their new order afterwards.
        world.CopyTo(quads);
        for (var i = 0; i < n; i++) entries[i] = new Entry(quads[i].Key, i);
        Array.Sort(entries, 0, n, EntryComparer.Instance);
        world.Clear();
        var start = 0;
        while (start < n)
        {
            var key = entries[start].Key;
            var end = start + 1;
            while (end < n && entries[end].Key.Layer == key.Layer && entries[end].Key.Order == key.Order) end++;
            AppendGroup(world, start, end);
            start = end;
        }
    }

    private void AppendGroup(List<WorldQuad> world, int start, int end)
    {
        if (end - start < 3)
        {
            for (var i = start; i < end; i++) world.Add(quads[entries[i].Index]);
            return;
        }
        for (var i = start; i < end; i++)
        {
            var quad = quads[entries[i].Index];
            var bounds = WorldRect.Bounds(quad.Quad);
            var target = -1;
            for (var b = batches.Count - 1; b >= 0 && b >= batches.Count - LookBack; b--)
            {
                if (batches[b].Texture == quad.Quad.Texture) { target = b; break; }
                if (batches[b].Bounds.Overlaps(bounds)) break;
            }
            if (target < 0)
            {
                var list = spareLists.Count > 0 ? spareLists.Pop() : new List<WorldQuad>();
                list.Add(quad);
                batches.Add(new Batch(quad.Quad.Texture, bounds, list));
            }
            else
            {
                var batch = batches[target];
                batch.Quads.Add(quad);
                batches[target] = batch with { Bounds = batch.Bounds.Union(bounds) };
            }
        }
        foreach (var batch in batches)
        {
            world.AddRange(batch.Quads);
            batch.Quads.Clear();
            spareLists.Push(batch.Quads);
        }
        batches.Clear();
    }

    private readonly record struct Entry(SortKey Key, int Index);

    private readonly record struct Batch(TextureData? Texture, WorldRect Bounds, List<WorldQuad> Quads);

    private sealed class EntryComparer : IComparer<Entry>
    {
        public static readonly EntryComparer Instance = new();

        public int Compare(Entry a, Entry b)
        {
            var c = a.Key.CompareTo(b.Key);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }
}
