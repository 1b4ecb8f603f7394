namespace Zell.Engine.Core;

/// <summary>
/// The output surface in pixels. Screen coordinates have their origin at the bottom-left corner
/// with y pointing up, like world coordinates.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public float Aspect => Height > 0 ? Width / (float)Height : 1f;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
