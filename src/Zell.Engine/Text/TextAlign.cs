namespace Zell.Engine.Text;

/// <summary>Horizontal alignment of lines; Auto follows the language (right for right-to-left languages).</summary>
public enum TextAlign { Auto, Left, Center, Right }
