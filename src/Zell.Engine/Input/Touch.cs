using System.Numerics;

namespace Zell.Engine.Input;

/// <summary>One finger on the screen this frame; position in screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);
