/*
 * Keeps a list of skeleton renderers and, when the frame's draw list is built, has each draw
 * itself in the order added; a renderer added twice draws twice.
 */
using Zell.Engine.Core;
using Zell.Engine.Drawing;

namespace Zell.Engine.Skeletons;

/// <summary>Draws every enabled skeleton renderer into the frame's draw list.</summary>
public sealed class SkeletonSystem : IFrameSystem
{
    private readonly List<SkeletonRenderer> renderers = new();

    public int Count => renderers.Count;

    void IFrameSystem.BuildDrawList(DrawList drawList)
    {
        foreach (var r in renderers) r.Draw(drawList);
    }

    internal void Add(SkeletonRenderer renderer) => renderers.Add(renderer);

    internal void Remove(SkeletonRenderer renderer) => renderers.Remove(renderer);
}
