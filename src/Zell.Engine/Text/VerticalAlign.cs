namespace Zell.Engine.Text;

/// <summary>Where a laid-out text sits inside a taller box.</summary>
public enum VerticalAlign { Top, Middle, Bottom }
