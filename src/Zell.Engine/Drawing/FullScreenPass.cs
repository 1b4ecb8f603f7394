namespace Zell.Engine.Drawing;

/// <summary>An effect applied to everything drawn in the world before it, such as a colour grade or a blur.</summary>
public abstract record FullScreenPass;
