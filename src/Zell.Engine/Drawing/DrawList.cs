using System.Numerics;

namespace Zell.Engine.Drawing;

/// <summary>
/// What a frame shows, independent of any graphics API. The world part holds quads in world
/// units with their sort keys and the camera's world-to-screen matrix; full-screen passes then
/// act on the drawn world; the screen part (UI canvases) holds quads in pixels, drawn last in
/// canvas order. Built by the engine in the draw phase; the desktop backend renders it and the
/// headless host never builds it.
/// </summary>
public sealed class DrawList
{
    private readonly List<WorldQuad> world = new();
    private readonly List<FullScreenPass> passes = new();
    private readonly List<ScreenQuad> screen = new();
    private readonly WorldQuadSorter worldSorter = new();
    private long screenSequence;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Maps world units to screen pixels (origin bottom-left).</summary>
    public Matrix3x2 WorldToScreen { get; set; } = Matrix3x2.Identity;

    public IReadOnlyList<WorldQuad> World => world;

    public IReadOnlyList<FullScreenPass> Passes => passes;

    public IReadOnlyList<ScreenQuad> Screen => screen;

    public void AddWorld(in DrawQuad quad, SortKey key) => world.Add(new WorldQuad(quad, key));

    public void AddPass(FullScreenPass pass) => passes.Add(pass);

    public void AddScreen(in DrawQuad quad, int canvasOrder) => screen.Add(new ScreenQuad(quad, canvasOrder, screenSequence++));

    /// <summary>
    /// Puts both parts into draw order: world quads by sort key, keeping the order they were added
    /// in for equal keys, then grouped by texture within equal layer and order where no overlap
    /// forbids it; screen quads by canvas order, then the order they were added in.
    /// </summary>
    public void Sort()
    {
        worldSorter.Sort(world);
        screen.Sort(static (a, b) => a.CanvasOrder != b.CanvasOrder ? a.CanvasOrder.CompareTo(b.CanvasOrder) : a.Sequence.CompareTo(b.Sequence));
    }

    public void Clear()
    {
        world.Clear();
        passes.Clear();
        screen.Clear();
        screenSequence = 0;
    }
}
