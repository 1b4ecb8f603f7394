using System.Numerics;

namespace Zell.Engine.Input;

/// <summary>
/// The primary pointer this frame (the mouse, or the first finger): pressed this frame, held,
/// released this frame, and its position in screen pixels with the origin at the bottom-left.
/// </summary>
public readonly record struct PointerState(bool Down, bool Held, bool Up, Vector2 Position);
