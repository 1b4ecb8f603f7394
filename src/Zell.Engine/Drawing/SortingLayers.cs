namespace Zell.Engine.Drawing;

/// <summary>The sorting layers, back to front. Renderers name one; an unknown name draws on "Default".</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";

    private static readonly string[] Names = { Background, Default, Foreground };

    /// <summary>The layer's place in the back-to-front order; unknown names map to "Default".</summary>
    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index >= 0 ? index : DefaultIndex;
    }

    public static int DefaultIndex { get; } = Array.IndexOf(Names, Default);
}
