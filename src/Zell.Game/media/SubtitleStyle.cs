namespace Zell;

/// <summary>
/// How the narrator's subtitle chunks are set at the 1920x1080 reference: size, the width they
/// wrap at (about forty Latin characters), and the box two lines must fit in.
/// </summary>
public static class SubtitleStyle
{
    public const float FontSize = 44f;
    public const float Width = 960f;
    public const float Height = 150f;
    public const int MaxLines = 2;
}
