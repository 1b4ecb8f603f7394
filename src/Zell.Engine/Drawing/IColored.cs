namespace Zell.Engine.Drawing;

/// <summary>A drawable with one colour (tint and alpha) for all it draws: sprites, UI graphics, texts.</summary>
public interface IColored
{
    Color Color { get; set; }
}
