namespace Zell.Engine.UI;

/// <summary>A direction in which the focus moves between buttons.</summary>
public enum NavigationDirection { Up, Down, Left, Right }
