namespace Zell.Engine.Input;

/// <summary>A direction of the controller's left stick, bound like a button: held while the stick leans that way past half.</summary>
public enum StickDirection { Up, Down, Left, Right }
