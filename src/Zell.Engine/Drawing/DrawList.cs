namespace Zell.Engine.Drawing;

/// <summary>
/// What a frame shows, independent of any graphics API: a clear colour and quads in draw order.
/// Built by the engine in the draw phase; the desktop backend renders it, the headless host skips it.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawQuad> quads = new();

    public Color ClearColor { get; set; } = Color.Black;

    public IReadOnlyList<DrawQuad> Quads => quads;

    public void Add(in DrawQuad quad) => quads.Add(quad);

    public void Clear() => quads.Clear();
}
