using Zell.Engine.Art;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>The drawn pieces of one rig look, each registered once in the art library as "rig/LOOK/PIECE".</summary>
public sealed class RigPieces
{
    private readonly ArtLibrary art;
    private readonly string look;

    public RigPieces(ArtLibrary art, string look)
    {
        this.art = art;
        this.look = look;
    }

    /// <summary>Every piece added so far, by piece name.</summary>
    public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);

    /// <summary>Registers a piece unless the library has it already; the recipe gets the piece's full name.</summary>
    public void Add(string piece, Func<string, ArtRecipe> recipe)
    {
        var name = $"rig/{look}/{piece}";
        Sprites[piece] = art.GetOrAdd(name, () => recipe(name));
    }
}
