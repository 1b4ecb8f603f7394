using Zell.Engine.Core;
using Zell.Engine.Drawing;

namespace Zell.Engine.Art;

/// <summary>
/// The art recipes by name and their sprites. A sprite's pixels are drawn the first time it is
/// drawn, at the screen's pixels per unit, into a page of its recipe's atlas. When the screen's
/// resolution changes by more than a quarter, every picture is drawn again at the new size.
/// Unloading unused assets frees the pages nothing drew from in the last frames. Headless runs
/// never draw any pixels.
/// </summary>
public sealed class ArtLibrary
{
    public const string SharedAtlas = "shared";
    public const int PageSize = 2048;
    public const int Padding = 2;

    /// <summary>How far the screen's pixels per unit may drift from the pages' before they are redrawn.</summary>
    public const float RedrawRatio = 1.25f;

    private readonly Runtime runtime;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<AtlasPage>> atlases = new(StringComparer.Ordinal);
    private float pagesPixelsPerUnit;
    private int pageCounter;

    internal ArtLibrary(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.UnloadingUnusedAssets += UnloadUnused;
    }

    /// <summary>The screen pixels per world unit pictures are drawn for; the main camera sets it each frame.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>How many pictures were drawn into pages so far.</summary>
    public int RasterisedCount { get; private set; }

    /// <summary>The live pages of every atlas.</summary>
    public IEnumerable<TextureData> Pages => atlases.Values.SelectMany(static pages => pages.Select(static p => p.Texture));

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>Adds a recipe; a recipe with the same name is replaced and its sprite will show the new picture.</summary>
    public Sprite Register(ArtRecipe recipe)
    {
        if (entries.TryGetValue(recipe.Name, out var old))
        {
            old.Recipe = recipe;
            old.Forget();
            return old.Sprite;
        }
        var entry = new Entry(recipe);
        entry.Sprite = new Sprite(recipe.Name, recipe.Size, recipe.Pivot, () => Resolve(entry));
        entries.Add(recipe.Name, entry);
        return entry.Sprite;
    }

    /// <summary>The sprite of a registered recipe.</summary>
    public Sprite Get(string name) => entries.TryGetValue(name, out var entry)
        ? entry.Sprite
        : throw new KeyNotFoundException($"No art named '{name}'.");

    /// <summary>The sprite of a recipe, registering it with <paramref name="create"/> the first time.</summary>
    public Sprite GetOrAdd(string name, Func<ArtRecipe> create) =>
        entries.TryGetValue(name, out var entry) ? entry.Sprite : Register(create());

    /// <summary>Frees the pages nothing drew from in this frame or the last; their pictures are drawn again when needed.</summary>
    public void UnloadUnused()
    {
        var since = runtime.Time.FrameCount - 1;
        foreach (var pages in atlases.Values)
        {
            for (var i = pages.Count - 1; i >= 0; i--)
            {
                if (pages[i].LastUsedFrame >= since) continue;
                pages[i].Texture.Dispose();
                pages.RemoveAt(i);
            }
        }
        foreach (var entry in entries.Values)
        {
            if (entry.Page is not { } page || !page.Texture.IsDisposed) continue;
            entry.Forget();
            entry.Recipe.ReleasePixels();
        }
    }

    private SpriteRegion? Resolve(Entry entry)
    {
        if (!runtime.DrawingEnabled) return null;
        var ppu = PixelsPerUnit;
        if (pagesPixelsPerUnit <= 0) pagesPixelsPerUnit = ppu;
        else if (ppu > pagesPixelsPerUnit * RedrawRatio || ppu * RedrawRatio < pagesPixelsPerUnit)
        {
            DropAllPages();
            pagesPixelsPerUnit = ppu;
        }
        if (entry.Region is null) Rasterise(entry);
        entry.Page!.LastUsedFrame = runtime.Time.FrameCount;
        return entry.Region;
    }

    private void Rasterise(Entry entry)
    {
        var recipe = entry.Recipe;
        var limit = PageSize - 2 * Padding;
        var ppu = Math.Min(pagesPixelsPerUnit, Math.Min(limit / recipe.Size.X, limit / recipe.Size.Y));
        var w = Math.Clamp((int)MathF.Ceiling(recipe.Size.X * ppu), 1, limit);
        var h = Math.Clamp((int)MathF.Ceiling(recipe.Size.Y * ppu), 1, limit);
        if (!atlases.TryGetValue(recipe.Atlas, out var pages)) atlases[recipe.Atlas] = pages = new List<AtlasPage>();
        (int X, int Y)? spot = null;
        AtlasPage? page = null;
        foreach (var p in pages)
        {
            spot = p.Packer.TryPlace(w, h);
            if (spot is null) continue;
            page = p;
            break;
        }
        if (page is null)
        {
            page = new AtlasPage($"atlas:{recipe.Atlas}:{pageCounter++}", PageSize, Padding);
            pages.Add(page);
            spot = page.Packer.TryPlace(w, h);
        }
        var (x, y) = spot!.Value;
        entry.Region = page.Paint(recipe, x, y, w, h);
        entry.Page = page;
        RasterisedCount++;
    }

    private void DropAllPages()
    {
        foreach (var pages in atlases.Values)
            foreach (var page in pages) page.Texture.Dispose();
        atlases.Clear();
        foreach (var entry in entries.Values) entry.Forget();
    }

    private sealed class Entry(ArtRecipe recipe)
    {
        public ArtRecipe Recipe { get; set; } = recipe;

        public Sprite Sprite { get; set; } = null!;

        public SpriteRegion? Region { get; set; }

        public AtlasPage? Page { get; set; }

        /// <summary>Drops where the picture was drawn, so it is drawn again when next needed.</summary>
        public void Forget()
        {
            Region = null;
            Page = null;
        }
    }
}
