using Zell.Engine.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Zell.Desktop;

/// <summary>Draws a frame's full-screen passes: the world goes into a picture first, then the passes copy it out.</summary>
public interface IPassRenderer : IDisposable
{
    /// <summary>What the log calls this way of drawing the passes.</summary>
    string Description { get; }

    /// <summary>Makes the world picture, sized to the output, the current target.</summary>
    void BeginWorld(int width, int height);

    /// <summary>
    /// Copies the world picture through <paramref name="passes"/> to <paramref name="output"/> (null: the back buffer),
    /// marking its blur and its composite in <paramref name="profile"/> when there is one.
    /// </summary>
    void Apply(IReadOnlyList<FullScreenPass> passes, RenderTarget2D? output, FrameProfile? profile);
}
